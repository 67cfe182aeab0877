/*
 * Checks layout files by the places and scales they give to live objects. Most tests open the
 * menus or a game table, change the window, a preference or the file's text, let the layout engine
 * settle and measure again, often returning to the first state to prove that an override is
 * undone. One works on the text alone and reads the mirrored JSON. Positions are compared as
 * shares of the viewport width or as pixels. A second class runs the layout engine on two bare
 * boxes to test the choice of hand.
 */
using System.Text.Json.Nodes;
using Pyrrix.App.Scenes.Game;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Tests.Session;

namespace Pyrrix.App.Tests.Screens;

/// <summary>The shipped layout files on the screens they lay out: their screen conditions, seatings and variants.</summary>
public sealed class LayoutFileTests
{
    [Fact]
    public void AVeryWideOrASmallWindowTakesTheMenuOverridesAndGoingBackUndoesThem()
    {
        using var app = new GameApp();
        var column = app.Find("Column");
        var menuButton = app.Find("MenuButton");
        var column0 = ViewportX(app, column);

        app.Resize(2560, 1080);
        app.Wait(1);
        var wide = ViewportX(app, column);
        app.Resize(1280, 720);
        app.Wait(1);
        var back = ViewportX(app, column);

        Assert.Equal((0.73f, 0.66f, 0.73f), (column0, wide, back));

        var scales = new List<float>();
        // Sizes count after division by the display scale: 1080 x 1920 at 2 equals 540 x 960 at 1.
        // Both small windows give the menu button scale 1 and the others 0.8. The ordinary size
        // comes between them, so every change must also be undone.
        foreach (var (width, height, scale) in new[] { (540, 960, 1f), (400, 640, 1f), (540, 960, 1f), (800, 1280, 2f), (1080, 1920, 2f) })
        {
            app.Resize(width, height, scale);
            app.Wait(1);
            scales.Add(menuButton.LocalScale.X);
        }

        // 800 x 1280 pixels at display scale 2 is the same small window as 400 x 640 at scale 1.
        Assert.Equal([0.8f, 1, 0.8f, 1, 0.8f], scales);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void TheFeltTakesTheLengthOfAVeryWideWindowAndGivesItBack()
    {
        using var table = new GameTableFixture(4);
        table.WaitForMyTurn();
        var felt = (UiRect)table.Find("FeltCanvas/Table");
        var widths = new List<float>();
        // The first size comes again at the end, so a width that stuck at the wide value of 4200
        // would show. The player's turn must also outlast the resizing.
        foreach (var (width, height) in new[] { (1280, 720), (2560, 1080), (1280, 720) })
        {
            table.Resize(width, height);
            table.Wait(1.5);
            widths.Add(felt.SizeDelta.X);
        }

        Assert.Equal([3250, 4200, 3250], widths);
        Assert.True(table.MyTurn);
    }

    [Fact]
    public void EditingAPositionInALayoutFileMovesThatObject()
    {
        using var app = new GameApp();
        var hub = app.Find<Pyrrix.App.Menus.Hub.NVPStartMenuController>();
        hub.ActivateView(Pyrrix.App.Menus.Views.NVPAboutInternalController.sceneName, "");
        app.Step(2);
        var view = hub.GetCurrentActiveView()!.Node;
        var engine = view.Get<OrientationControllerScript>()!;
        var back = view.Child("BackButton")!;
        Assert.Equal(0.04f, ViewportX(app, back));

        var file = engine.settingsJson!;
        // The replacement works on this exact text. The assertion after it makes a reformatted
        // file fail here, where otherwise Replace would change nothing and the later position
        // check would mislead.
        const string Landscape = "\"BackButton\": { \"Position\": { \"x\": 0.04, \"y\": 0.92 }";
        Assert.Contains(Landscape, file.Text);
        // A changed copy is given to this engine and the loaded file object keeps its text. The
        // engine is then told to lay out again, as the window itself has not changed.
        engine.settingsJson = file with { Text = file.Text.Replace(Landscape, Landscape.Replace("0.04", "0.3")) };
        engine.ForceUpdateLayout();
        app.Wait(1);

        Assert.Equal(0.3f, ViewportX(app, back));
    }

    /// <summary>
    /// For 2 to 6 players, every seat must have its own point and the five seatings must all
    /// differ. Points are rounded to whole pixels and sorted before joining, so neither fractions
    /// nor the order in which seats are found can make equal seatings look different.
    /// </summary>
    [Fact]
    public void EachNumberOfPlayersHasItsOwnSeatingInBothOrientations()
    {
        foreach (var size in new[] { GameSetup.Landscape, GameSetup.Portrait })
        {
            var seatings = new List<string>();
            for (var players = 2; players <= 6; players++)
            {
                using var table = new GameTableFixture(players, size);
                table.WaitForMyTurn();
                var seats = table.World.FindAll<Pyrrix.App.Session.Widgets.PlayerIconDisplayScript>()
                    .Where(seat => seat.Node.ActiveInTree).Select(seat => table.PointOf(seat.Node)).ToList();
                Assert.Equal(players, seats.Count);
                Assert.True(seats.Distinct().Count() == players, $"Two of {players} seats share a place at {size}.");
                seatings.Add(string.Join(" ", seats.Select(point => $"{point.X:0},{point.Y:0}").Order()));
            }

            Assert.True(seatings.Distinct().Count() == 5, string.Join(" | ", seatings));
        }
    }

    [Fact]
    public void ThePlayersOwnBackgroundTakesItsEntryFromTheBackgroundFileAndLeavesItAgain()
    {
        using var table = new GameTableFixture(2);
        table.WaitForMyTurn();
        var background = table.Find("FeltCanvas/Background");
        var layout = table.Presenter.myOrientationController!;
        var scales = new List<float> { background.LocalScale.X };
        // The preference is followed by a forced layout each time, and the scale goes from 1 to
        // 1.1 and back to 1, so the custom entry must not linger.
        foreach (var custom in new[] { YesNoValue.YES, YesNoValue.NO })
        {
            PrefsManager.Instance.UseCustomBackground = custom;
            layout.ForceUpdateLayout();
            table.Wait(1);
            scales.Add(background.LocalScale.X);
        }

        Assert.Equal([1, 1.1f, 1], scales);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(2560, 1080)]
    public void TheLeftHandedTableMirrorsThePlayersOwnControlsAndKeepsEveryOtherObject(int width, int height)
    {
        // The objects expected to change sides; all others in the layout must stay where they are.
        // An object added to the mirrored set has to be named here too.
        string[] own = ["Seat0", "ActionButton", "SortButton", "CallToggle"];
        using var table = new GameTableFixture(players: 6, size: (width, height));
        table.WaitForMyTurn();
        var objects = table.Presenter.myOrientationController!.objMapsList.Select(map => map.obj!).ToList();
        // Places are stored by name before the seat changes, so names in the layout must be unique
        // or building the dictionary throws.
        var right = objects.ToDictionary(node => node.Name, Place);
        table.SeatLeftHanded();

        Assert.All(objects, node =>
        {
            var (was, now) = (right[node.Name], Place(node));
            // Mirroring keeps height and size and turns x into width - x: in a window 1280 wide, a
            // middle at 128 moves to 1152.
            var expected = own.Contains(node.Name) ? was with { Middle = was.Middle with { X = width - was.Middle.X } } : was;

            // A pixel of rounding either way.
            Assert.True(Vector2.Distance(expected.Middle, now.Middle) <= 1 && Vector2.Distance(expected.Size, now.Size) <= 1,
                $"{node.Name}: {now} where {expected} was expected.");
        });

        (Vector2 Middle, Vector2 Size) Place(Node node) => (table.PointOf(node), node is UiRect rect ? rect.ScreenBounds().Size : Vector2.Zero);
    }

    [Fact]
    public void MirroringMovesTheNamedObjectsAndTheirOverridesAndNothingElse()
    {
        // For the named object, x becomes 1 - x in the base entry and in the nested override: 0.2
        // gives 0.8, and the quoted "0.25" gives the number 0.75. Its y and scale stay, as does
        // the other object's 0.2.
        var file = new LayoutFile("Table", """
            // Comments and trailing commas are allowed here as in every layout file.
            {
              "Portrait": {
                "Own": { "Position": { "x": 0.2, "y": 0.1 }, "Scale": { "x": 0.5 }, "onSmallInches": { "Position": { "x": "0.25" } } },
                "Other": { "Position": { "x": 0.2, "y": 0.1 } },
              },
              "Landscape": { "Own": { "Position": { "y": 0.3 } } }
            }
            """).MirroredX("Mirrored", new HashSet<string> { "Own" });

        // The default parser accepts neither comments nor trailing commas, so this also proves
        // that the mirrored text is plain JSON.
        var root = JsonNode.Parse(file.Text)!;
        var own = root["Portrait"]!["Own"]!;
        Assert.Equal(
            ("Mirrored", 0.8, 0.1, 0.5, 0.75, 0.2),
            (file.Name, (double)own["Position"]!["x"]!, (double)own["Position"]!["y"]!, (double)own["Scale"]!["x"]!,
                (double)own["onSmallInches"]!["Position"]!["x"]!, (double)root["Portrait"]!["Other"]!["Position"]!["x"]!));
        // An entry without x must not gain one, or the object would be moved where the file leaves
        // its place open.
        Assert.Null(root["Landscape"]!["Own"]!["Position"]!["x"]);
    }

    /// <summary>
    /// Rounding to two decimals lets the tests compare with the file's values exactly despite small
    /// pixel differences.
    /// </summary>
    private static float ViewportX(GameApp app, Node node) => MathF.Round(app.PointOf(node).X / app.World.Viewport.Width, 2);
}

/// <summary>
/// Runs the game's layout engine on two boxes that carry the names of real table objects, without
/// starting a table.
/// </summary>
public sealed class HandLayoutTests : ScreenFixture
{
    [Theory]
    [InlineData(YesNoValue.NO, 0.9f, 0.13f)]
    [InlineData(YesNoValue.YES, 0.1f, 0.87f)]
    public void TheTableOfTheHandThePlayerPrefersIsChosenWhenItStarts(YesNoValue leftHand, float button, float seat)
    {
        // The preference is written before the engine is added and stepped, because it is read
        // when the engine starts.
        PrefsManager.Instance.LeftHand = leftHand;
        var root = new Node("GameField");
        var action = Box("ActionButton");
        var own = Box("Seat0");
        var engine = root.AddLayout(new PyrrixGameOrientScript
        {
            leftHandSettingsJson = GameScene.LeftHandLayout(),
            rightHandSettingsJson = LayoutFile.Load(GameScene.Layout),
        }, "GameScene", Canvas.Get<Canvas>()!, action, own);
        App.Step(2);

        // The preference is turned round after the start and the layout forced, yet the places
        // must match the first choice. The left-handed places mirror the right-handed ones: 0.9
        // against 0.1 and 0.13 against 0.87.
        PrefsManager.Instance.LeftHand = leftHand == YesNoValue.YES ? YesNoValue.NO : YesNoValue.YES;
        engine.ForceUpdateLayout();
        App.Step(2);

        Assert.Equal((button, seat), (ViewportX(action), ViewportX(own)));
    }

    private float ViewportX(Node node) => MathF.Round(App.PointOf(node).X / App.World.Viewport.Width, 2);
}
