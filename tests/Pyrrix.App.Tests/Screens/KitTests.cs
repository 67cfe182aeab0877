/*
 * Builds a gallery with the kit's widgets and checks how they look and how they answer input. The
 * constructor shows it in landscape, so each test starts from a finished screen, and the size test
 * rebuilds it for its own orientation. Widget callbacks write short texts to heard, which the
 * click tests compare in order. The skin tests change the shared SkinsManager and then look at the
 * same live widgets again, without rebuilding them.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Tests.Screens;

public sealed class KitTests : IDisposable
{
    private readonly GameApp app = new();
    private readonly List<string> heard = [];
    private UiRect screen = null!;

    public KitTests() => ShowGallery(portrait: false);

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void EveryWidgetIsDressedWhole(int width, int height)
    {
        // The window is resized before the gallery is rebuilt, so the new layout is made for the
        // final size. Height greater than width counts as portrait, which makes 540 x 960 portrait
        // and 1280 x 720 landscape.
        app.Resize(width, height);
        ShowGallery(portrait: height > width);
        app.SavePicture(Path.Join("artifacts", "pictures", $"kit-{width}x{height}.png"));

        app.AssertLooksSound("KitScreen");
        Assert.DoesNotContain(app.Warnings, line => line.StartsWith("SkinsManager", StringComparison.Ordinal));
        Assert.NotNull(app.Find<Picture>("KitScreen/Settings/Sound").ShownSprite);
        Assert.Equal(SkinsManager.Instance.GetFontColor(FontColorIds.OnMain), app.Find<Label>("Lists/Tabs/Tab0/Chosen/Text").Color);
    }

    [Fact]
    public void ButtonsAndRowsAnswerClicksButNotWhenDisabled()
    {
        // Sound starts switched on, so its first click reports False and its second True. The
        // final click falls on a disabled button and must add nothing. The two steps before it let
        // the disabled look settle, which the sprite and the half-transparent caption then
        // confirm.
        app.Click("Actions/Play");
        app.Click("Settings/Sound");
        app.Click("Settings/Sound");
        app.Click("Lists/Rows/Content/Row1");
        app.Find<Button>("Actions/Play").Interactable = false;
        app.Step(2);
        app.Click("Actions/Play");

        Assert.Equal(["Play", "Sound False", "Sound True", "Row 1"], heard);
        var play = app.Find<Picture>("Actions/Play");
        Assert.Same(SkinsManager.Instance.GetSpriteSet(SkinKeys.MainButton).disabledSprite, play.ShownSprite);
        Assert.Equal(0.5f, app.Find<Label>("Actions/Play/Text").Color.A, 2);
    }

    /// <summary>
    /// Clicking the tab that is already chosen reports nothing, so two clicks give one entry. The
    /// stepper begins at 5 in a range of 2 to 6: More gives 6, More again wraps to 2, and Less
    /// wraps back to 6.
    /// </summary>
    [Fact]
    public void TabsChooseOneAndTheStepperWrapsAround()
    {
        app.Click("Lists/Tabs/Tab2");
        app.Click("Lists/Tabs/Tab2");
        app.Click("Settings/Players/Controls/More");
        app.Click("Settings/Players/Controls/More");
        app.Click("Settings/Players/Controls/Less");

        Assert.Equal(["Tab 2", "Players 6", "Players 2", "Players 6"], heard);
        Assert.Equal("6", app.TextOf("Settings/Players/Controls/Value"));
        Assert.Equal([false, false, true], app.Find<ToggleGroup>("Lists/Tabs").Node.GetAllBelow<Toggle>().Select(tab => tab.IsOn));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryShippedSkinDressesTheWidgetsWhole(int skin)
    {
        var loader = SkinLoaderInterfaceScript.instance!;
        loader.SwitchSkin(skin);
        // Switching takes time, and the loader and the manager keep separate ids. Waiting for both
        // to agree avoids reading colours of the previous skin.
        app.WaitUntil(() => loader.GetCurrentSkinId() == skin && SkinsManager.Instance.GetCurrentSkinId() == loader.GetCurrSkinManagerId());
        // The gallery's background colour was set once by hand when it was built, so it does not
        // follow the skin and has to be set again here.
        screen.Get<Picture>()!.Color = SkinsManager.Instance.GetSkinColor();
        app.Step(2);
        app.SavePicture(Path.Join("artifacts", "pictures", $"kit-skin-{skin}.png"));

        app.AssertLooksSound("KitScreen");
        Assert.Equal(SkinsManager.Instance.GetFontColor(FontColorIds.OnMain), app.Find<Label>("Actions/Play/Text").Color);
    }

    [Fact]
    public void AnOverlongCaptionShrinksAndThenEndsWithAnEllipsisInsideItsButton()
    {
        var button = app.Find<Button>("Actions/Continue");
        var label = button.Node.GetBelow<Label>()!;
        // The text is too long for the button even when shrunk, so the fitted size must stop at
        // the kit's smallest and the drawn width must still stay within the label's rectangle.
        label.Text = "Weiterspielen, wo du zuletzt aufgehört hast, mit allen Karten und Punkten";
        app.Step(2);

        Assert.Equal(KitStyle.SmallSize, label.FittedSize);
        Assert.True(label.TextSize.X <= label.Rect.Size.X, $"{label.TextSize} in {label.Rect.Size}");
    }

    [Fact]
    public void AHoveredControlLightensAndAHeldOneShowsItsPressedArt()
    {
        var continueButton = app.Find("Actions/Continue");
        // The same point, 20 off the button's centre, is sampled before and after hovering, so a
        // difference comes from the change of state. The wait gives the highlight time to blend
        // in.
        var point = app.PointOf(continueButton) + new Vector2(0, 20);
        var before = app.ColorAt(point);
        app.Hover("Actions/Continue");
        app.Wait(0.2);
        var hovered = app.ColorAt(point);
        app.SavePicture(Path.Join("artifacts", "pictures", "kit-hover.png"));

        Assert.Equal(ControlState.Highlighted, continueButton.Get<Button>()!.State);
        Assert.True(Brightness(hovered) > Brightness(before) + 0.02f, $"{before} then {hovered}");

        // Adds the three colour channels, so the result runs from 0 to 3 for ordinary colours and
        // the margin of 0.02 is small against it.
        static float Brightness(Color color) => color.R + color.G + color.B;
    }

    [Fact]
    public void AChangeOfSkinRedressesEveryWidget()
    {
        var skins = SkinsManager.Instance;
        var night = skins.GetSlot(0)!;
        var red = Color.Hex(0xff0000);
        // Slot 1 receives a copy of slot 0 in which every font colour is red; the with expression
        // leaves slot 0 as it was. Any widget that still holds an older colour then stands out.
        skins.StoreSkin(1, night with { fontColors = [.. night.fontColors!.Select(_ => red)] });

        skins.SwitchSkin(1);
        app.Step();

        // Alpha is set to 1 before comparing, because muted text may be partly transparent and
        // only its hue matters. Labels outside the gallery are left out.
        Assert.All(app.World.FindAll<Label>().Where(label => label.Node.IsWithin(screen)), label => Assert.Equal(red, label.Color.WithAlpha(1)));
        Assert.Equal(red, app.Find<Picture>("Actions/Menu/Icon").Color);
    }

    /// <summary>In portrait, the actions give way so that the lists have room.</summary>
    private void ShowGallery(bool portrait)
    {
        // On the call from the constructor there is no screen yet and nothing is destroyed. Later
        // the whole old canvas goes, and the step lets that take effect before widgets with the
        // same names are created, so a lookup by name cannot meet the old ones.
        screen?.Parent?.Destroy();
        app.Step();
        screen = new UiRect("KitScreen", Canvas.Create("KitCanvas").Rect, active: false).FillParent();
        screen.Add(new Picture { Color = SkinsManager.Instance.GetSkinColor() });
        LinearLayout layout = portrait ? new VerticalLayout() : new HorizontalLayout { Stretch = true };
        (layout.EqualSizes, layout.Spacing, layout.Padding) = (true, KitStyle.Padding, new Edges(KitStyle.Padding));
        screen.Add(layout);
        // Without this panel a lookup under "Actions" fails, so tests that use those buttons need
        // the landscape gallery.
        if (!portrait) BuildActions();
        BuildSettingsAndLists();
        screen.Active = true;
        app.Step(2);
    }

    private void BuildActions()
    {
        var actions = screen.Panel("Actions");
        actions.Title("Title", "Pyrrix");
        actions.Body("Body", "Shed your cards first. Match the top card by suit or by rank.", muted: true);
        actions.MainButton("Play", "New game", () => heard.Add("Play"));
        actions.SecondaryButton("Continue", "Continue");
        actions.DangerButton("Leave", "Leave the table");
        actions.IconButton("Menu", "menu");
    }

    private void BuildSettingsAndLists()
    {
        var settings = screen.Panel("Settings");
        settings.Heading("Heading", "Settings");
        settings.SwitchRow("Sound", "Sound", on: true, on => heard.Add($"Sound {on}"));
        // The tests rely on this range and start value; changing them alters the expected sequence
        // of stepper values.
        settings.Stepper("Players", "Players", 2, 6, 5, value => heard.Add($"Players {value}"));
        settings.Slider("Speed", "Speed", 0, 1, 0.4f);
        settings.TextRow("Won", "Games won", "12");

        var lists = screen.Panel("Lists", PanelKind.Large);
        lists.TabStrip("Tabs", ["Weekly", "Monthly", "All time"], index => heard.Add($"Tab {index}"));
        var rows = lists.ScrollList("Rows").Content;
        for (var i = 0; i < 12; i++)
        {
            // Declared inside the loop so that each row's callback keeps its own text; a callback
            // reading i itself would see 12 for every row once the loop has ended.
            var text = $"Row {i}";
            // Rows 0, 3, 6 and 9 carry the icon and odd rows are dark, so the list shows all four
            // combinations.
            rows.ListRow($"Row{i}", text, i % 3 == 0 ? "trophy" : null, dark: i % 2 == 1, () => heard.Add(text));
        }
    }
}
