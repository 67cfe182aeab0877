/*
 * Checks how the applier components copy sprites, tints, fonts and font colours from the skin
 * database onto pictures, labels and world texts. The constructor builds a fresh two-slot database
 * for each test, with slot 0 current at first. Tests attach an applier to a small node tree, step
 * the app, and compare the result with the inks and tints below; some then switch to slot 1 and
 * look again.
 */
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.Testing;
using static Pyrrix.App.Skins.SkinsManager;

namespace Pyrrix.App.Tests.Skins;

/// <summary>The appliers over a database of two small skins: slot 1 lacks the panel and colours everything otherwise.</summary>
public sealed class ApplierTests : IDisposable
{
    /// <summary>
    /// The index in each array is the font colour id, and every ink differs, so a wrong id or a
    /// wrong slot shows up as a wrong colour.
    /// </summary>
    private static readonly Color[] FirstInks = [Color.Hex(0x101010), Color.Hex(0x111111), Color.Hex(0x121212), Color.Hex(0x131313)];
    private static readonly Color[] SecondInks = [Color.Hex(0x202020), Color.Hex(0x212121), Color.Hex(0x222222), Color.Hex(0x232323)];
    private static readonly Color FirstTint = Color.Hex(0x345678), SecondTint = Color.Hex(0x876543);
    /// <summary>
    /// Belongs to neither skin, so a text still showing it was not coloured by an applier.
    /// </summary>
    private static readonly Color Unchanged = Color.Hex(0x777777);

    private readonly Driver app = new(_ => FoundationObjects.Create());
    private readonly Sprite panel = Pictures.Plain("panel");
    private readonly SkinsManager database;

    public ApplierTests()
    {
        // Field initialisers run before this body, so the driver and its foundation objects exist
        // by the time the database is created.
        var first = Skin(FirstInks, FirstTint);
        first.spritesList.Add(new("panel", panel));
        database = CreateNewInstance(new SkinsInfoHolder { spriteDatabase = [first, Skin(SecondInks, SecondTint)] });
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void ASkinWithoutTheKeySpriteChangesNothingUnlessTheApplierAllowsNone()
    {
        // The two widgets differ only in allowNullSprite, and Widget has already checked that both
        // wear slot 0.
        var strict = Widget(new SkinBaseObjScript());
        var lenient = Widget(new SkinBaseObjScript { allowNullSprite = true });

        database.SwitchSkin(1);

        // Slot 1 has no "panel". The strict applier therefore keeps its picture, tint and ink
        // together, while the lenient one hides the picture and takes the new tint and ink. The
        // hidden picture still holds the old sprite.
        Assert.Equal((panel, true, FirstTint, FirstInks[0]), Look(strict));
        Assert.Equal((panel, false, SecondTint, SecondInks[0]), Look(lenient));
    }

    /// <summary>
    /// The columns are alternative fonts first, font name, colour bitmaps, and expected colour. The
    /// first two rows show that the order of alternative fonts does not matter; the third turns
    /// bitmap colouring off and gets white; the fourth has a plain name and keeps the text's own
    /// colour.
    /// </summary>
    public static TheoryData<bool, string, bool, int> OwnFonts => new()
    {
        { false, "Title-Bitmap", true, 2 },
        { true, "Title-Bitmap", true, 2 },
        { true, "Title-Bitmap", false, FontColorIds.White },
        { true, "Title", true, -2 },
    };

    /// <param name="expected">A font colour, white, or -2 for the text's own colour.</param>
    [Theory]
    [MemberData(nameof(OwnFonts))]
    public void UnderALanguageThatKeepsTheTextsFontsABitmapFontStillTakesItsColourWithoutColourIds(
        bool alternativeFontsFirst, string fontName, bool colourBitmaps, int expected)
    {
        var file = Path.Combine(LooksApp.ShippedContent, "Resources/Fonts/OpenSans-Regular.ttf");
        // The same font file serves every row, so only the name given here can tell a bitmap font
        // from a plain one.
        var font = Font.FromBytes(fontName, File.ReadAllBytes(file));
        var node = new UiRect("Texts", null);
        Label[] texts =
            [.. Enumerable.Range(0, 2).Select(i => new UiRect($"Text{i}", node).Add(new Label { Font = font, Color = Unchanged }))];

        // The special rule names the language now in use, which makes the texts keep their font;
        // were the rule ignored, Font.Bold could replace it and the font comparison below would
        // fail.
        node.Add(new SkinBaseScriptForFontWithoutId
        {
            applySkin = false,
            textFindMethod = TextFindMethodType.FIND_IN_CHILDREN,
            fontColorId = 2,
            applyColorToBitmap = colourBitmaps,
            specialRules = [new(LanguageManager.Instance.GetGameLanguage())],
            useAlternativeFontsFirst = alternativeFontsFirst,
            alternativeFonts = [Font.Bold, Font.Bold],
        });
        app.Step();

        // Slot 0 is current, so an expected value of 2 means FirstInks[2], 0x121212.
        var colour = expected switch { -2 => Unchanged, FontColorIds.White => Color.White, _ => FirstInks[expected] };
        Assert.All(texts, text => Assert.Equal((font, colour), (text.Font, text.Color)));
    }

    /// <summary>
    /// Three texts with ids 1, 2, 3 take those inks. With two ids or none the counts differ, so the
    /// ids are ignored as a whole and all three texts take ink 0, even those that had an id at
    /// their index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2 }, new[] { 0, 0, 0 })]
    [InlineData(new int[0], new[] { 0, 0, 0 })]
    public void ChildTextsTakeTheirOwnColourIdsOnlyWhenThereIsOneForEach(int[] ids, int[] expected)
    {
        var node = new UiRect("Texts", null);
        Label[] texts = [.. Enumerable.Range(0, 3).Select(i => new UiRect($"Text{i}", node).Add(new Label { Color = Unchanged }))];

        node.Add(new SkinBaseScriptForFont
        {
            applySkin = false,
            applyFontColor = true,
            textFindMethod = TextFindMethodType.FIND_IN_CHILDREN,
            fontColorIds = ids,
            fontIdentifiers = ["textFont", "textFont", "textFont"],
        });
        app.Step();

        Assert.Equal(expected.Select(id => FirstInks[id]), texts.Select(text => text.Color));
    }

    [Fact]
    public void TextsInTheWorldTakeTheSkinWhenShownAgainAndNotAtTheSwitch()
    {
        var node = new Node("Sign");
        WorldText[] texts = [.. Enumerable.Range(0, 2).Select(i => new Node($"Text{i}", node).Add(new WorldText { Color = Unchanged }))];
        // Two ids for two texts, so each text takes its own: inks 1 and 3 of the current slot.
        node.Add(new SkinBaseScriptForWorldText { applySkin = false, applyFontColor = true, textFindMethod = TextFindMethodType.FIND_IN_CHILDREN, fontColorIds = [1, 3] });
        app.Step();
        Assert.Equal([FirstInks[1], FirstInks[3]], texts.Select(text => text.Color));

        database.SwitchSkin(1);
        app.Step();
        // World texts do not follow the switch itself: after a further step they still show
        // 0x111111 and 0x131313 from slot 0.
        Assert.Equal([FirstInks[1], FirstInks[3]], texts.Select(text => text.Color));

        // Hiding and showing the node makes the applier run again, now reading slot 1, which gives
        // 0x212121 and 0x232323.
        node.Active = false;
        node.Active = true;
        app.Step();
        Assert.Equal([SecondInks[1], SecondInks[3]], texts.Select(text => text.Color));
    }

    /// <summary>
    /// Both skins share the keys "tint" and "textFont"; the caller adds "panel" where it is wanted,
    /// so that sprite is the only key one of them lacks.
    /// </summary>
    private static SkinSprites Skin(Color[] inks, Color tint)
    {
        var skin = new SkinSprites { fontColors = inks };
        skin.skinColorsList.Add(new("tint", tint));
        skin.fontsList.Add(new("textFont", Font.SemiBold));
        return skin;
    }

    private static (Sprite? Sprite, bool Shown, Color Tint, Color Ink) Look(SkinBaseObjScript applier) =>
        (applier.myImage!.Sprite, applier.myImage.Enabled, applier.myImage.Color, applier.myText!.Color);

    /// <summary>
    /// Sets the applier's keys before adding it, then steps and checks that it wears slot 0, so any
    /// later difference comes from what the test does next.
    /// </summary>
    private SkinBaseObjScript Widget(SkinBaseObjScript applier)
    {
        var rect = new UiRect("Widget", null);
        rect.Add(new Picture());
        rect.Add(new Label());
        applier.imageIdentifier = "panel";
        applier.applyColorSkin = applier.applyFontColor = true;
        applier.imgColorIdentifier = "tint";
        rect.Add(applier);
        app.Step();
        Assert.Equal((panel, true, FirstTint, FirstInks[0]), Look(applier));
        return applier;
    }
}
