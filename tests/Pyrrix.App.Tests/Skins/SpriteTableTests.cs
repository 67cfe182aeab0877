/*
 * Fills the picker tables with plain pictures named after their set and position, so that a name
 * such as "2/7" tells which entry an index led to. Avatar and emoji indexes out of range are
 * clamped to the nearest entry and logged as errors, which the driver collects. The suit picker
 * instead takes its set from the game and the faces currently selected in shared controllers, so
 * that test sets those before it asks.
 */
using Pyrrix.App.Skins.Tables;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Testing;
using static Pyrrix.App.Skins.Tables.SuitSpritePickerAsset;

namespace Pyrrix.App.Tests.Skins;

/// <summary>The avatar, emoji and suit tables always answer with a picture, whatever index they are given.</summary>
public sealed class SpriteTableTests : IDisposable
{
    private readonly Driver app = new(_ => FoundationObjects.Create());
    private readonly AvatarPickerAsset avatars;

    /// <summary>
    /// Three sets of eight avatars make 24 pictures, from "0/0" to "2/7".
    /// </summary>
    public SpriteTableTests() => avatars = new([.. Enumerable.Range(0, 3).Select(set => new AvatarSetAsset(
        Pictures.Plain($"icon{set}"), [.. Enumerable.Range(0, 8).Select(avatar => Pictures.Plain($"{set}/{avatar}"))]))]);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// With 9 and 99 both indexes are out: the set is clamped to 2 first, then the avatar to 7, and
    /// each step logs its own error. The pair 2 and 7 is the last valid one and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "0/0", "AvatarPickerAsset.GetAvatarSprite called with negative setIndex!")]
    [InlineData(9, 99, "2/7", "AvatarPickerAsset.GetAvatarSprite called with setIndex out of avatarSets bounds!",
        "AvatarSetAsset.GetAvatarSprite called with emoteIndex out of emojiSprites bounds!")]
    [InlineData(1, -3, "1/0", "AvatarSetAsset.GetAvatarSprite called with negative emoteIndex!")]
    [InlineData(2, 7, "2/7")]
    public void AnAvatarIndexOutsideTheTableIsLoggedAndClamped(int set, int avatar, string expected, params string[] logged)
    {
        Assert.Equal(expected, avatars.GetAvatarSprite(set, avatar).Name);
        Assert.Equal(logged, app.Errors);
    }

    [Fact]
    public void EveryAvatarCanBeDrawnAndAnExclusionOfAllStillGivesOne()
    {
        var all = avatars.GetAllSprites();
        // The fixed seed makes the draws repeatable; 600 of them give each of the 24 avatars 25
        // chances on average.
        Rng.Seed(7);
        var drawn = Enumerable.Range(0, 600).Select(_ => avatars.GetRandomAvatarSprite()).ToHashSet();

        Assert.Equal(24, drawn.Count);
        // Excluding all but the last leaves a single possible result.
        Assert.Equal("2/7", avatars.GetRandomAvatarSprite(all.SkipLast(1)).Name);
        Assert.Contains(avatars.GetRandomAvatarSprite(all), all);
    }

    [Fact]
    public void AnEmojiSetBeyondTheTableCountsAsTheLast()
    {
        EmojisPickerAsset emojis = new([.. new[] { 8, 6, 5 }.Select(count => new EmojiSetAsset(Pictures.Plain("icon"),
            [.. Enumerable.Range(0, count).Select(emoji => Pictures.Plain($"{count}/{emoji}"))]))]);

        // Index 5 is past the three sets, so the last one answers, and it happens to have five
        // emojis.
        Assert.Equal(5, emojis.GetEmojisNumber(5));
        // Set 1 has six emojis, so 40 comes down to position 5.
        Assert.Equal("6/5", emojis.GetEmoteSprite(1, 40).Name);
        Assert.Equal(
            ["EmojisPickerAsset.GetEmojisNumber called with setIndex out of emojiSets bounds!",
             "EmojisPickerAsset.GetEmoteSprite called with emoteIndex out of emojiSprites bounds!"],
            app.Errors);
    }

    /// <summary>
    /// Poker faces fail the first set's demand for German ones, the second set asks only for its
    /// game, and Macau fits neither, which leaves the default.
    /// </summary>
    [Theory]
    [InlineData(GameType.PESTEN, FrontSkin.GERMAN, "pesten")]
    [InlineData(GameType.PESTEN, FrontSkin.POKER, "default")]
    [InlineData(GameType.TOLM_TOLM, FrontSkin.GERMAN, "tolm")]
    [InlineData(GameType.MACAU, FrontSkin.GERMAN, "default")]
    public void TheFirstSuitSetThatFitsTheGameAndTheFacesIsUsed(GameType game, FrontSkin faces, string expected)
    {
        var suits = new SuitSpritePickerAsset
        {
            defaultSet = Suits("default"),
            setsList =
            [
                Suits("pesten", requireGameType: true, gameType: GameType.PESTEN, requireCardSkin: true, cardSkin: FrontSkin.GERMAN),
                Suits("tolm", requireGameType: true, gameType: GameType.TOLM_TOLM, colours: [Color.Hex(0x112233), Color.Hex(0x445566)]),
            ],
        };
        GameOptionsController.Instance.SelectedRuleset = game;
        PrefsManager.Instance.FrontSkin = faces;

        int[] suitsAsked = [0, 3, 4, -1];
        // Suits 4 and -1 both give suit 0: here an index out of range is not clamped to the
        // nearest end.
        Assert.Equal([$"{expected}0", $"{expected}3", $"{expected}0", $"{expected}0"], suitsAsked.Select(suit => suits.GetSprite(suit).Name));
        // Only the second set has colours; a set without any answers white.
        Assert.Equal(expected == "tolm" ? Color.Hex(0x445566) : Color.White, suits.GetColor(1));
    }

    private static SpriteSet Suits(
        string name, bool requireGameType = false, GameType gameType = default, bool requireCardSkin = false, FrontSkin cardSkin = default,
        List<Color>? colours = null) => new()
        {
            requireGameType = requireGameType,
            gameType = gameType,
            requireCardSkin = requireCardSkin,
            cardSkin = cardSkin,
            spritesList = [.. Enumerable.Range(0, 4).Select(suit => Pictures.Plain($"{name}{suit}"))],
            colorsList = colours ?? [],
        };
}
