/*
 * Renders the character and interface art onto one tall labelled sheet, for a person to look over.
 * Characters come first, at fixed sizes and then at their board sizes, followed by the interface
 * sprites and a set of sliced ones stretched to sample sizes. The sheet is filled from the top
 * down, so the order of the calls is the layout. The test itself checks just that the saved image
 * has a plausible size.
 */
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Tests.Art;

public class ContactSheetTests
{
    [Fact]
    public void Contact_sheet_of_all_art_is_written()
    {
        // The process id keeps test runs in different processes from writing to the same folder.
        string folder = Path.Combine(Path.GetTempPath(), "mergedrop-art-" + Environment.ProcessId);
        string path = Path.Combine(folder, "contact-sheet.png");
        using (var sheet = new ContactSheet(1580, 4000))
        {
            for (int theme = 0; theme < CharacterArt.ThemeCount; theme++)
            {
                sheet.Heading($"{CharacterArt.ThemeName(theme)} at 96 px");
                for (int level = 0; level < CharacterArt.LevelCount; level++)
                    sheet.Add(CharacterArt.Texture(theme, level, 96), CharacterArt.CharacterName(theme, level));
                sheet.NewRow();
                for (int level = 0; level < CharacterArt.LevelCount; level++)
                    sheet.Add(CharacterArt.Texture(theme, level, 40), level.ToString());
            }
            for (int theme = 0; theme < CharacterArt.ThemeCount; theme++)
            {
                sheet.Heading($"{CharacterArt.ThemeName(theme)} at board size");
                for (int level = 0; level < CharacterArt.LevelCount; level++)
                    sheet.Add(CharacterArt.Texture(theme, level, CharacterArt.DefaultPixels(level)), CharacterArt.CharacterName(theme, level), 132);
            }
            // Read after the last character and before the interface heading, because this
            // position is where the two partial images below are divided.
            int interfaceTop = sheet.Cursor;
            sheet.Heading("Interface");
            foreach (var id in UiArt.All)
            {
                var sprite = UiArt.Get(id);
                var t = sprite.Texture;
                bool white = id is UiSprite.AimDash or UiSprite.Ripple or UiSprite.Sparkle or UiSprite.StarParticle or UiSprite.Glow
                    or UiSprite.RoundedWhite or UiSprite.CircleWhite or UiSprite.BoxBack;
                // Wide or tall art gets its own width; the rest keeps its texture width up to 192,
                // so 256 becomes 192 and 96 stays 96.
                float w = id switch
                {
                    UiSprite.Logo => 512,
                    UiSprite.PlayBackground or UiSprite.HomeBackground => 135,
                    UiSprite.AimDash or UiSprite.LossLine => 128,
                    _ => t.Width > 192 ? 192 : t.Width,
                };
                sheet.Add(t, id.ToString(), w, dark: white);
            }
            sheet.Heading("Sliced, stretched");
            sheet.AddSliced(UiArt.Get(UiSprite.Panel), "Panel 420x300", 420, 300);
            sheet.AddSliced(UiArt.Get(UiSprite.HeaderRibbon), "HeaderRibbon 600x128", 600, 128);
            sheet.AddSliced(UiArt.Get(UiSprite.ButtonGreen), "ButtonGreen 360x120", 360, 120);
            sheet.AddSliced(UiArt.Get(UiSprite.ButtonOrangePressed), "ButtonOrangePressed 360x120", 360, 120);
            sheet.AddSliced(UiArt.Get(UiSprite.LoadingBarFrame), "LoadingBarFrame 600x64", 600, 64);
            sheet.AddSliced(UiArt.Get(UiSprite.LoadingBarFill), "LoadingBarFill 400x48", 400, 48);
            sheet.AddSliced(UiArt.Get(UiSprite.PanelInner), "PanelInner 300x160", 300, 160);
            sheet.AddSliced(UiArt.Get(UiSprite.TabSelected), "TabSelected 240x128", 240, 128);
            sheet.Save(path);
            sheet.Save("/tmp/art/contact-sheet.png");
            // The first partial image ends where the second begins, at interfaceTop.
            sheet.Save("/tmp/art/characters.png", 0, interfaceTop);
            sheet.Save("/tmp/art/interface.png", interfaceTop);
        }
        // Checks the copy in the temporary folder, once the sheet has been disposed.
        Assert.True(new FileInfo(path).Length > 10_000);
    }
}
