/*
 * Runs the two boosts that need no chosen piece, Smallest and Shake, through a BoostRig and checks
 * the board, the dropper and the camera afterwards. Run skips the price, so coins play no part
 * here. Smallest is given a frame before the board is read, while Shake is followed through its
 * four seconds by advancing the host. Both must leave the dropper able to throw again.
 */
namespace MergeDrop.Game.Tests.Boosts;

public class BoardBoostTests
{
    [Fact]
    public void Smallest_removes_every_piece_of_the_lowest_level_then_the_next_lowest()
    {
        using var rig = new BoostRig();
        rig.Place(0, -2.4f, -4.5f);
        rig.Place(0, -1.2f, -4.5f);
        rig.Place(2, 0.3f, -4.5f);
        rig.Place(5, 2f, -3.5f);
        rig.Settle();

        rig.Run(BoostType.Smallest);
        rig.Host.Step();
        // Both level 0 pieces go in one use, leaving levels 2 and 5; the second use then finds 2
        // as the lowest.
        Assert.Equal(new[] { 2, 5 }, rig.Game.Pieces.Select(p => p.CharIndex).OrderBy(i => i));
        Assert.True(rig.Host.Log.Contains("Smallest: Đã xoá toàn bộ mảnh có index 0"));

        rig.Run(BoostType.Smallest);
        rig.Host.Step();
        Assert.Equal(5, Assert.Single(rig.Game.Pieces).CharIndex);
        Assert.True(rig.Host.Log.Contains("Smallest: Đã xoá toàn bộ mảnh có index 2"));
        Assert.True(rig.Thrower.canThrow);
    }

    [Fact]
    public void Smallest_counts_a_piece_without_data_as_below_every_level()
    {
        using var rig = new BoostRig();
        var bare = rig.Place(1, -1.5f, -4.5f);
        // A piece without data has index -1, which sorts below level 0, so it is removed and the
        // real level 0 piece stays.
        bare.data = null;
        rig.Place(0, 1.5f, -4.5f);
        rig.Settle();
        rig.Run(BoostType.Smallest);
        rig.Host.Step();
        Assert.Equal(0, Assert.Single(rig.Game.Pieces).CharIndex);
        Assert.True(rig.Host.Log.Contains("Smallest: Đã xoá toàn bộ mảnh có index -1"));
    }

    [Fact]
    public void Smallest_that_removes_a_falling_drop_hands_the_dropper_its_next_character()
    {
        using var rig = new BoostRig();
        // Drops the held character, which locks the dropper. Three frames later the drop is still
        // in the air, so it cannot hand over the next character by landing; removing it has to do
        // that instead.
        rig.Thrower.LogicSpawnObj();
        Assert.False(rig.Thrower.canThrow);
        rig.Host.Step(3);
        rig.Run(BoostType.Smallest);
        rig.Host.Step();
        Assert.Empty(rig.Game.Pieces);
        Assert.True(rig.Thrower.canThrow);
        Assert.True(rig.Thrower.currentChar.IsAlive());
    }

    [Fact]
    public void Shake_zooms_out_shakes_the_box_and_restores_the_camera_after_four_seconds()
    {
        using var rig = new BoostRig();
        var camera = Camera.Main!;
        Assert.Equal(PlayScene.CameraSize, camera.OrthographicSize);
        // The zoomed-out view is one unit larger than the resting camera size.
        const float Out = PlayScene.CameraSize + 1;
        var box = CharTracker.Instance!.GetBox()!.Transform;
        var rest = box.LocalPosition;
        int pieces = rig.Game.Pieces.Count;

        rig.Run(BoostType.Shake);
        Assert.False(rig.Thrower.canThrow);
        rig.Host.RunFor(0.5f);
        Assert.Equal(Out, camera.OrthographicSize, 2);
        float moved = 0;
        // 180 frames of 1/60 s cover the time from 0.5 s to 3.5 s, when the camera stays fully out
        // and the box shakes. The largest distance from rest is kept, since a single frame may
        // catch the box near its resting place.
        for (int i = 0; i < 180; i++)
        {
            // The drop key goes down and up again every half second: nothing may fall.
            rig.Host.InputDevice.SetKey(Key.Space, i % 30 < 2);
            rig.Host.Step();
            moved = MathF.Max(moved, Vector3.Distance(box.LocalPosition, rest));
            Assert.False(rig.Thrower.canThrow);
        }
        rig.Host.InputDevice.SetKey(Key.Space, false);
        // The lower bound proves that the box moved at all; the upper one limits how far it may
        // stray.
        Assert.InRange(moved, 0.05f, 0.51f);
        Assert.Equal(Out, camera.OrthographicSize, 2);
        Assert.Equal(pieces, rig.Game.Pieces.Count);

        // At 3.95 s the camera is on its way back but not yet there, and the dropper is still
        // locked. The next 0.1 s passes the four-second end, where size and box position must
        // match exactly, with no remainder from the tween.
        rig.Host.RunFor(0.45f);
        Assert.False(rig.Thrower.canThrow);
        Assert.InRange(camera.OrthographicSize, PlayScene.CameraSize + 0.001f, PlayScene.CameraSize + 0.5f);
        rig.Host.RunFor(0.1f);
        Assert.Equal(PlayScene.CameraSize, camera.OrthographicSize);
        Assert.Equal(rest, box.LocalPosition);
        Assert.True(rig.Thrower.canThrow);
        Assert.True(rig.Host.Log.Contains("Shake boost completed"));
    }

    [Fact]
    public void Shake_bought_during_another_still_brings_the_camera_back_to_rest()
    {
        using var rig = new BoostRig();
        var camera = Camera.Main!;
        // Taken before the first shake. The second one starts with the camera already zoomed out,
        // so treating the size at its start as rest would leave the view too wide for good.
        float rest = camera.OrthographicSize;
        var box = CharTracker.Instance!.GetBox()!.Transform;
        var boxRest = box.LocalPosition;

        rig.Run(BoostType.Shake);
        rig.Host.RunFor(1f);
        rig.Run(BoostType.Shake);
        // Now 4.2 s in: the first shake has ended but the second, begun at 1 s, runs until 5 s.
        // The end of the first must not free the dropper; the last second takes the test past
        // both.
        rig.Host.RunFor(3.2f);
        Assert.False(rig.Thrower.canThrow);
        rig.Host.RunFor(1f);
        Assert.Equal(rest, camera.OrthographicSize);
        Assert.Equal(boxRest, box.LocalPosition);
        Assert.True(rig.Thrower.canThrow);
        Assert.Equal(2, rig.Host.Log.Count("Shake boost completed"));
    }

    [Fact]
    public void Shake_without_a_box_warns_and_leaves_the_dropper_free()
    {
        using var rig = new BoostRig();
        float size = Camera.Main!.OrthographicSize;
        // With no box to shake, the boost has to stop before it locks the dropper or moves the
        // camera, as nothing would undo either.
        CharTracker.Instance!.box = null;
        rig.Run(BoostType.Shake);
        rig.Host.RunFor(1f);
        Assert.True(rig.Host.Log.Contains("ShakeBoost: Box not found!", LogLevel.Warning));
        Assert.True(rig.Thrower.canThrow);
        Assert.Equal(size, Camera.Main!.OrthographicSize);
    }
}
