using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

/// <summary>Bought and selected state of every theme, in shop order.</summary>
public sealed class ThemeSaveData
{
    public List<ThemeStatus> themes = new();

    /// <summary>Names themes were saved under before they got today's: the first default theme was "Fruity".</summary>
    static readonly (string was, Func<string> now)[] formerNames = { ("Fruity", () => CharacterArt.ThemeName(0)) };

    /// <summary>
    /// Gives entries saved under a former name today's name, so the theme is found, owned and selected
    /// as before; an entry that meets one already saved under the new name is folded into it. True when
    /// anything changed.
    /// </summary>
    public bool RenameFormerThemes()
    {
        bool changed = false;
        foreach (var (was, now) in formerNames)
        {
            for (int i = 0; i < themes.Count; i++)
            {
                var old = themes[i];
                if (old == null || !string.Equals(old.name, was, StringComparison.Ordinal)) continue;
                string name = now();
                var current = themes.Find(t => t != null && string.Equals(t.name, name, StringComparison.Ordinal));
                if (current == null) old.name = name;
                else
                {
                    current.isBuyed |= old.isBuyed;
                    current.isSelected |= old.isSelected;
                    themes.RemoveAt(i--);
                }
                Debug.Log($"[SaveSystem] The theme saved as '{was}' is now '{name}'.");
                changed = true;
            }
        }
        return changed;
    }
}
