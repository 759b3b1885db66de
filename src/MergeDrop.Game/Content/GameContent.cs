using MergeDrop.Game.Content.Art;
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Content;

/// <summary>
/// Every configuration asset of the game, built once per run and shared by reference: the themes
/// and their characters, the drop table, the combo rewards, the shops, the sounds and the coin channel.
/// </summary>
public sealed class GameContent
{
    public readonly List<ThemeData> themes = new();
    public readonly CharacterRandomConfig randomConfig = new();
    public readonly ComboRewardConfig comboRewards = new();
    public readonly ThemeDataConfig themeShop = new();
    public readonly ShopDataConfig coinShop = new();
    public readonly SoundConfig soundConfig = new();
    public readonly MusicConfig musicConfig = new();
    public readonly CoinEC coinEC = new();
    public readonly List<BoostSO> boosts = BoostContent.Create();

    public GameContent()
    {
        CheckThemes(CharacterCatalog.Themes, CharacterCatalog.LevelCount);
        for (int t = 0; t < CharacterArt.ThemeCount; t++) themes.Add(BuildTheme(t));
        BuildDropTable(themes[0]);
        BuildComboRewards();
        for (int t = 0; t < themes.Count; t++)
            themeShop.dataThemeConfig.Add(new ItemTheme
            {
                name = themes[t].themeName,
                costTheme = CharacterCatalog.Themes[t].Price,
                iconTheme = CharacterArt.Icon(t, 5, 160),
            });
        BuildCoinShop();
        foreach (var id in SoundLibrary.EffectIds) soundConfig.soundList.Add(new SoundData { soundID = id, load = () => SoundLibrary.Get(id) });
        musicConfig.musicList.Add(new MusicConfig.MusicData { id = MusicManager.BACKGROUND, load = () => SoundLibrary.Music(SoundLibrary.BackGround) });
    }

    /// <summary>
    /// A theme's entry brings its painter and price by construction; a theme without a character for every
    /// level is a content mistake: stop at start, saying which.
    /// </summary>
    internal static void CheckThemes(IReadOnlyList<ThemeEntry> themes, int levels)
    {
        foreach (var theme in themes)
            if (theme.Looks.Length != levels)
                throw new InvalidOperationException($"Content: theme {theme.Name} has {theme.Looks.Length} characters; each theme needs exactly {levels}, one a level.");
    }

    static ThemeData BuildTheme(int theme)
    {
        var data = new ThemeData(CharacterArt.ThemeName(theme)) { themeName = CharacterArt.ThemeName(theme), timeToShake = 3f };
        for (int level = 0; level < CharacterTable.LevelCount; level++)
        {
            int voice = level;
            data.characters.Add(new CharData($"{data.themeName}_{level}")
            {
                nameChar = CharacterArt.CharacterName(theme, level),
                charIndex = level,
                prefab = CharacterPrefabs.Physical(theme, level),
                NophysicsPrefab = CharacterPrefabs.Held(theme, level, data),
                icon = CharacterArt.Icon(theme, level, 128),
                pointWhenAnnihilated = CharacterTable.Points[level],
                mass = CharacterTable.Mass(level),
                sizeChar = CharacterTable.Diameter(level),
                rewardMoney = CharacterTable.Rewards[level],
                sound = new SoundData { soundID = SoundLibrary.LevelId(level), load = () => SoundLibrary.LevelClip(voice) },
            });
        }
        return data;
    }

    /// <summary>An easy opening, then the five smallest levels, small ones more often.</summary>
    void BuildDropTable(ThemeData defaultTheme)
    {
        foreach (int level in new[] { 0, 0, 1, 0, 2, 1 }) randomConfig.guaranteedFirstChars.Add(defaultTheme.characters[level]);
        float[] weights = { 30, 25, 20, 15, 10 };
        for (int level = 0; level < weights.Length; level++)
            randomConfig.randomChars.Add(new CharacterRandomConfig.CharProbability { charData = defaultTheme.characters[level], chance = weights[level] });
    }

    /// <summary>Coin packs, each pictured by a bigger character than the last (until coin art exists).</summary>
    void BuildCoinShop()
    {
        (int Coins, float Price, int Level)[] packs = { (1000, 0.99f, 4), (5500, 4.99f, 6), (12000, 9.99f, 8), (30000, 19.99f, 10) };
        foreach (var (coins, price, level) in packs)
            coinShop.dataShopConfig.Add(new ItemShop { numberCoin = coins, moneyPrice = price, iconMoney = CharacterArt.Icon(0, level, 160) });
    }

    void BuildComboRewards()
    {
        (int Count, int Reward)[] table = { (3, 5), (4, 10), (5, 20), (6, 30), (7, 50), (8, 80) };
        foreach (var (count, reward) in table)
            comboRewards.comboRewards.Add(new ComboRewardConfig.ComboRewardEntry { comboCount = count, reward = reward });
    }
}
