/*
 * Builds the table of keys from a list of boosts and checks its order and its labels, with one
 * extra boost added to show that the table follows the list.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game.Tests.Options;

public class KeyBindingsTests
{
    [Fact]
    public void The_keys_table_lists_each_boost_after_the_round_keys_with_its_own_key_and_pad_button()
    {
        var boosts = BoostContent.Create();
        // The type 9 has no name in the enum, so its row is labelled with the number.
        boosts.Add(new BoostSO("Extra") { boostType = (BoostType)9, key = Key.Digit5, pad = GamepadButton.Select });

        var table = KeyBindings.For(boosts);

        Assert.Equal(new[] { "Aim", "Drop", "Pause", "Hammer", "Shake", "Smallest", "Upgrade", "9" },
            table.Take(8).Select(b => b.Action));
        // Three round keys come first, so the boosts start at index 3.
        Assert.Equal(new KeyBindings.Binding("Hammer", "1", "West"), table[3]);
        Assert.Equal(new KeyBindings.Binding("Smallest", "3", "Left shoulder"), table[5]);
        Assert.Equal(new KeyBindings.Binding("9", "5", "Select"), table[7]);
        Assert.Equal("Choose a piece", table[8].Action);
    }
}
