/*
 * Draws the game's art on one tall sheet and saves it four times: whole, and as three bands cut
 * where Cursor stood between sections. Run lays the sections out in a fixed order (characters,
 * interface sprites, stretched sprites, mockups), and the cuts depend on that order. The mockup
 * methods are callbacks that Compose runs on a 360 x 640 area with its origin at the top left.
 * Later pictures cover earlier ones there, so they draw from the background forward. Run returns 2
 * for wrong arguments and 0 when the sheets are written; failures while drawing or writing are
 * left to the caller.
 */
using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Bench;

/// <summary>
/// Draws every character of every theme, every interface sprite, the sliced ones stretched, and two
/// screens put together from them, on sheets to look at the art as a person would.
/// Usage: MergeDrop.Bench contact-sheet DIR (writes contact-sheet.png, characters.png, interface.png
/// and mockups.png into DIR, making it if needed).
/// </summary>
public static class ContactSheetCommand
{
    public static int Run(string[] args)
    {
        // A leading dash is refused so that a mistyped option does not become a folder name.
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: MergeDrop.Bench contact-sheet DIR");
            return 2;
        }
        string folder = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(folder);
        using (var sheet = new ContactSheet(1580, 5200))
        {
            for (int theme = 0; theme < CharacterArt.ThemeCount; theme++)
            {
                sheet.Heading($"{CharacterArt.ThemeName(theme)} at 96 px");
                for (int level = 0; level < CharacterArt.LevelCount; level++)
                    sheet.Add(CharacterArt.Texture(theme, level, 96), CharacterArt.CharacterName(theme, level));
                // Starts the 40 px copies on a row of their own instead of letting them follow the
                // last 96 px picture.
                sheet.NewRow();
                for (int level = 0; level < CharacterArt.LevelCount; level++)
                    sheet.Add(CharacterArt.Texture(theme, level, 40), level.ToString());
            }
            // Here each texture has its level's default pixel size but is drawn 132 wide, so
            // levels of different resolution can be compared at one size. Eleven such cells fit in
            // a row of this sheet.
            for (int theme = 0; theme < CharacterArt.ThemeCount; theme++)
            {
                sheet.Heading($"{CharacterArt.ThemeName(theme)} at board size");
                for (int level = 0; level < CharacterArt.LevelCount; level++)
                    sheet.Add(CharacterArt.Texture(theme, level, CharacterArt.DefaultPixels(level)), CharacterArt.CharacterName(theme, level), 132);
            }
            // Read before the heading is drawn, so the heading falls into the interface band and
            // not at the foot of the characters band.
            int interfaceTop = sheet.Cursor;
            sheet.Heading("Interface");
            foreach (var id in UiArt.All)
            {
                var sprite = UiArt.Get(id);
                var t = sprite.Texture;
                // These get a dark backing, as pale shapes would hardly show on the sheet's light
                // gradient.
                bool white = id is UiSprite.AimDash or UiSprite.Ripple or UiSprite.Sparkle or UiSprite.StarParticle or UiSprite.Glow
                    or UiSprite.RoundedWhite or UiSprite.CircleWhite or UiSprite.BoxBack;
                // Only the width is chosen; Add derives the height. A texture 256 wide is drawn at
                // 192, while one 64 wide keeps its size.
                float w = id switch
                {
                    UiSprite.Logo => 512,
                    UiSprite.PlayBackground or UiSprite.HomeBackground => 135,
                    UiSprite.AimDash or UiSprite.LossLine => 128,
                    _ => t.Width > 192 ? 192 : t.Width,
                };
                sheet.Add(t, id.ToString(), w, dark: white);
            }
            // Sliced sprites keep their corners and stretch the middle, so these sizes show
            // whether the borders are set right.
            sheet.Heading("Sliced, stretched");
            sheet.AddSliced(UiArt.Get(UiSprite.Panel), "Panel 420x300", 420, 300);
            sheet.AddSliced(UiArt.Get(UiSprite.HeaderRibbon), "HeaderRibbon 600x128", 600, 128);
            sheet.AddSliced(UiArt.Get(UiSprite.ButtonGreen), "ButtonGreen 360x120", 360, 120);
            sheet.AddSliced(UiArt.Get(UiSprite.ButtonOrangePressed), "ButtonOrangePressed 360x120", 360, 120);
            sheet.AddSliced(UiArt.Get(UiSprite.LoadingBarFrame), "LoadingBarFrame 600x64", 600, 64);
            sheet.AddSliced(UiArt.Get(UiSprite.LoadingBarFill), "LoadingBarFill 400x48", 400, 48);
            sheet.AddSliced(UiArt.Get(UiSprite.PanelInner), "PanelInner 300x160", 300, 160);
            sheet.AddSliced(UiArt.Get(UiSprite.TabSelected), "TabSelected 240x128", 240, 128);
            // The second cut: the interface band ends here and the mockups begin.
            int mockupTop = sheet.Cursor;
            sheet.Heading("Put together");
            sheet.Compose("Home", 360, 640, HomeMockup);
            sheet.Compose("Play", 360, 640, PlayMockup);
            // The first Save closes the mockup row, so the later ones find no open row and the
            // cuts read above still hold. The last band gives no bottom and runs to the end of the
            // used part.
            sheet.Save(Path.Combine(folder, "contact-sheet.png"));
            sheet.Save(Path.Combine(folder, "characters.png"), 0, interfaceTop);
            sheet.Save(Path.Combine(folder, "interface.png"), interfaceTop, mockupTop);
            sheet.Save(Path.Combine(folder, "mockups.png"), mockupTop);
        }
        Console.Error.WriteLine("contact sheets written to " + folder);
        return 0;
    }

    static Texture2D T(UiSprite id) => UiArt.Texture(id);

    static void HomeMockup(ContactSheet.Composer c)
    {
        c.Image(T(UiSprite.HomeBackground), 0, 0, 360, 640);
        c.Image(T(UiSprite.Logo), 10, 60, 340, 106);
        c.Image(CharacterArt.Texture(0, 9, 256), 110, 190, 140, 140);
        c.Sliced(UiArt.Get(UiSprite.ButtonGreen), 80, 380, 200, 76);
        c.Image(T(UiSprite.Play), 100, 390, 48, 48);
        c.Text("PLAY", 200, 428, 30, SkiaSharp.SKColors.White);
        c.Sliced(UiArt.Get(UiSprite.PanelInner), 110, 14, 140, 40);
        c.Image(T(UiSprite.Coin), 104, 8, 52, 52);
        c.Text("1250", 195, 44, 22, SkiaSharp.SKColors.White);
        c.Image(T(UiSprite.RoundButtonBlue), 300, 10, 52, 52);
        c.Image(T(UiSprite.Settings), 308, 16, 36, 36);
        string[] tabs = { "Shop", "Home", "Themes" };
        UiSprite[] icons = { UiSprite.Shop, UiSprite.Home, UiSprite.Theme };
        // Tabs are 112 wide and 116 apart, which leaves gaps of 4 and spans 8 to 352 of the 360.
        // Icon and label share each tab's middle, 64 for the first.
        for (int i = 0; i < 3; i++)
        {
            c.Sliced(UiArt.Get(i == 1 ? UiSprite.TabSelected : UiSprite.Tab), 8 + i * 116, 548, 112, 84);
            c.Image(T(icons[i]), 38 + i * 116, 552, 52, 52);
            c.Text(tabs[i], 64 + i * 116, 620, 15, SkiaSharp.SKColors.White);
        }
    }

    static void PlayMockup(ContactSheet.Composer c)
    {
        c.Image(T(UiSprite.PlayBackground), 0, 0, 360, 640);
        c.Sliced(UiArt.Get(UiSprite.BoxBack), 30, 150, 300, 430);
        // The walls and the floor come after the box's back and overlap its edges. The floor runs
        // from 14 to 346, the outer sides of both walls.
        c.Image(T(UiSprite.BoxWall), 14, 150, 18, 440);
        c.Image(T(UiSprite.BoxWall), 328, 150, 18, 440);
        c.Image(T(UiSprite.BoxFloor), 14, 572, 332, 18);
        // Nine pieces of 32 join into one line from 34 to 322, between the walls. The aim dashes
        // are centered on 180, the middle of the held character drawn later over their top end.
        for (int i = 0; i < 9; i++) c.Image(T(UiSprite.LossLine), 34 + i * 32, 200, 32, 8);
        for (int i = 0; i < 8; i++) c.Image(T(UiSprite.AimDash), 176, 120 + i * 24, 8, 24);
        (int level, float x, float y)[] pile = { (6, 40, 470), (4, 150, 500), (8, 200, 420), (2, 126, 470), (5, 60, 400), (1, 170, 470), (3, 280, 520), (0, 300, 496) };
        foreach (var (level, x, y) in pile)
        {
            // The diameter grows by 13 a level, from 30 at level 0 to 134 at level 8. Subtracting
            // it puts the bottom at y + 70 whatever the size, so y places where a piece rests.
            float d = 30 + level * 13;
            c.Image(CharacterArt.Texture(0, level, 256), x, y + 70 - d, d, d);
        }
        c.Image(CharacterArt.Texture(0, 3, 128), 152, 90, 56, 56);
        c.Image(T(UiSprite.Sparkle), 220, 380, 40, 40);
        c.Image(T(UiSprite.Ripple), 140, 78, 80, 80);
        c.Sliced(UiArt.Get(UiSprite.PanelInner), 110, 12, 140, 56);
        c.Text("SCORE", 180, 34, 14, SkiaSharp.SKColors.White);
        c.Text("1 234", 180, 60, 24, SkiaSharp.SKColors.White);
        c.Image(T(UiSprite.RoundButtonOrange), 10, 12, 54, 54);
        c.Image(T(UiSprite.Pause), 19, 21, 36, 36);
        var boosts = BoostContent.Create();
        // One button for each boost, 62 apart, with its 40-wide icon inset by 8 on each side. A
        // boost without an icon would throw here.
        for (int i = 0; i < boosts.Count; i++)
        {
            c.Image(T(UiSprite.RoundButtonBlue), 296, 80 + i * 62, 56, 56);
            c.Image(boosts[i].icon!.Texture, 304, 88 + i * 62, 40, 40);
        }
        c.Text("+15", 240, 380, 26, new SkiaSharp.SKColor(0xFF, 0xE0, 0x66));
    }
}
