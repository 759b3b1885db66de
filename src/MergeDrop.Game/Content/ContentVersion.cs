using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace MergeDrop.Game.Content;

/// <summary>
/// Names the rules a round was played under: a revision bumped by hand when code changes how a round
/// plays out, and a digest of the content that decides it (levels, points, sizes, masses, the drop
/// table, combo rewards, boost prices). A replay of other rules would show a different game.
/// </summary>
public static class ContentVersion
{
    /// <summary>Bump when gameplay code changes what the same inputs lead to.</summary>
    public const int RulesRevision = 1;

    public static string Of(GameContent content)
    {
        var text = new StringBuilder();
        foreach (var theme in content.themes)
        {
            text.Append(theme.themeName).Append(':');
            foreach (var c in theme.characters)
                text.Append(CultureInfo.InvariantCulture, $"{c.charIndex},{c.pointWhenAnnihilated},{c.mass:R},{c.sizeChar:R},{c.rewardMoney:R};");
        }
        text.Append("|first:");
        foreach (var c in content.randomConfig.guaranteedFirstChars) text.Append(c.charIndex).Append(',');
        text.Append("|draw:");
        foreach (var p in content.randomConfig.randomChars) text.Append(CultureInfo.InvariantCulture, $"{p.charData?.charIndex},{p.chance:R};");
        text.Append("|combo:");
        foreach (var r in content.comboRewards.comboRewards) text.Append(CultureInfo.InvariantCulture, $"{r.comboCount},{r.reward};");
        text.Append("|boosts:");
        foreach (var b in content.boosts) text.Append(CultureInfo.InvariantCulture, $"{b.boostType},{b.cost:R};");
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return $"r{RulesRevision}-{Convert.ToHexString(digest, 0, 6).ToLowerInvariant()}";
    }
}
