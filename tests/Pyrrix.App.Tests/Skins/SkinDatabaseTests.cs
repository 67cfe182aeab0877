/*
 * Asks a hand-made skins manager of two slots, the second one empty, for entries that it has and
 * for others that it lacks. A result is judged by the value returned and, in the lookup test, also
 * by the warnings the driver gathered on the way. xUnit builds this class anew for each case, so a
 * slot switched or a sprite added in one test does not carry over to the next through these
 * fields.
 */
using Pyrrix.App.Skins;
using Pyrrix.Testing;
using static Pyrrix.App.Skins.SkinsManager;

namespace Pyrrix.App.Tests.Skins;

/// <summary>The skin database's lookups fall back step by step, and never fail on a slot or an id that is not there.</summary>
public sealed class SkinDatabaseTests : IDisposable
{
    private static readonly Color Ink = Color.Hex(0x223344);
    private static readonly ButtonColors Blue =
        new(Color.Hex(0x0000ff), Color.Hex(0x1111ff), Color.Hex(0x2222ff), Color.Hex(0x3333ff), Color.Hex(0x4444ff));

    private readonly Driver app = new(_ => FoundationObjects.Create());
    private readonly Sprite knob = Pictures.Plain("knob");
    private readonly SkinsManager database;

    public SkinDatabaseTests()
    {
        var skin = new SkinSprites { fontColors = [Ink] };
        skin.spriteSetsList.Add(new("toggle", new(knob, null, null)));
        skin.spritesList.Add(new("", Pictures.Plain("unreachable")));
        skin.buttonColorsList.Add(new("blue", Blue));

        // The slot that a loaded skin takes, as it is after a restart: nothing has filled it.
        database = CreateNewInstance(new SkinsInfoHolder { spriteDatabase = [skin, new SkinSprites()] });
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void AMissingKeyFallsBackToTheSpriteSetsAndTheButtonColoursAndWarnsOnlyAtTheEnd()
    {
        // No entry of the sprite list is called "toggle", so the answer is the first sprite of the
        // set with that key.
        Assert.Equal(knob, database.GetSprite("toggle"));
        Assert.Equal(Blue.defaultColor, database.GetSkinColor("blue"));
        Assert.Empty(app.Warnings);

        // The skin does hold a sprite under the empty key, yet the lookup gives null and warns.
        Assert.Null(database.GetSprite(""));
        Assert.Equal(default, database.GetSkinColor("absent"));
        Assert.Equal(Font.Regular, database.GetFont("absent"));
        Assert.Equal(
            ["SkinsManager.ChooseInSkinSpriteSet: Key  was not found in dictionary.",
             "SkinsManager.ChooseInSkinButtonColors: Key absent was not found in dictionary.",
             "SkinsManager.ChooseInSkinFont: Key absent was not found in dictionary."],
            app.Warnings);
    }

    /// <summary>
    /// Slot 0 holds one colour, so only id 0 finds it; slot 1 holds none and slot 9 does not exist.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-1, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 9, false)]
    public void AFontColourThatTheSlotLacksIsWhite(int fontId, int slot, bool inked) =>
        Assert.Equal(inked ? Ink : Color.White, database.GetFontColor(fontId, slot));

    [Fact]
    public void ASkinNumberThatIsNoSlotChangesNothingAndAStoredOneOutOfRangeReadsAsTheFirst()
    {
        // Slot 1 is the last of two, so -1 and 2 lie just outside; had either been clamped to 0,
        // the check would see it.
        database.SwitchSkin(1);
        database.SwitchSkin(-1);
        database.SwitchSkin(2);
        Assert.Equal(1, database.GetCurrentSkinId());

        Prefs.SetInt("SkinsManagerSkinId", 7);
        database.LoadPrefsValues();
        Assert.Equal(0, database.GetCurrentSkinId());
    }

    [Fact]
    public void AStoredSkinWithoutMapsHasEverySlotIndexedAnew()
    {
        Assert.Equal(knob, database.GetSprite("toggle"));
        var slot0 = database.GetSlot(0)!;
        slot0.spritesList.Add(new("late", knob));
        // The list alone is not searched: the new sprite stays unknown until storing into slot 1
        // indexes slot 0 again too.
        Assert.Null(database.GetSprite("late", 0));
        database.StoreSkin(1, new SkinSprites());

        Assert.Equal(knob, database.GetSprite("late", 0));
    }
}
