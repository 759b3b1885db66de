/*
 * Checks the boost icons by their pixels: each must show something, leave its top corners clear
 * and differ from the others. The cases come from BoostContent itself, so a newly added boost is
 * tested without changes here.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game.Tests.Art;

public class BoostArtTests
{
    public static IEnumerable<object[]> Boosts() => BoostContent.Create().Select(b => new object[] { b.boostType });

    [Theory]
    [MemberData(nameof(Boosts))]
    public void Boost_icon_has_visible_pixels_and_clear_corners(BoostType type)
    {
        var t = BoostContent.Find(BoostContent.Create(), type)!.icon!.Texture;

        int visible = 0;
        // Pixels take four bytes with alpha last, so the loop starts at 3 and steps by 4. More
        // than 2 percent must be visible.
        for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] > 0) visible++;
        Assert.True(visible > t.Width * t.Height / 50, $"{type} is nearly empty");
        Assert.Equal(0, PixelStats.Alpha(t, 0, 0));
        Assert.Equal(0, PixelStats.Alpha(t, t.Width - 1, 0));
    }

    [Fact]
    public void Each_boost_has_its_own_icon()
    {
        var pictures = BoostContent.Create().Select(b => Convert.ToBase64String(b.icon!.Texture.Pixels)).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }
}
