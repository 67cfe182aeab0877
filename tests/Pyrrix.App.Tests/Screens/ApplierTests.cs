/*
 * Builds a small screen whose boxes carry the applier components, and feeds them from the layout
 * text in File. Resizing the app selects the Portrait or Landscape entry, whose named parameters
 * reach each component through SetParam. The first test follows that whole path and compares a
 * Snapshot per orientation; the others call SetParam directly to reach values that the text does
 * not hold. The order of calls matters, since several components keep what an earlier call left
 * behind.
 */
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Screens.Layouts.Appliers;
using Pyrrix.CardTable.Animation;
using static Pyrrix.App.Screens.Layouts.Appliers.GameSceneOrientValuesApplier;

namespace Pyrrix.App.Tests.Screens;

/// <summary>The components that turn a layout entry's parameters into changes of the screen, fed by a layout file.</summary>
public sealed class ApplierTests : ScreenFixture
{
    /// <summary>
    /// The keys match the names of the boxes made in the constructor. The fractions 1.9 and 1.99
    /// are there to show that an index is cut down and not rounded: both mean entry 1, where
    /// rounding would give 2 and run past the two entries.
    /// </summary>
    private const string File = """
        {
          "Portrait": {
            "RefScreenSize": { "x": 1080, "y": 1920 },
            "Indicators": { "ChangeParent": false, "Params": [{ "Name": "Vertical", "Value": 1 }] },
            "Groups": { "ChangeParent": false, "Params": [{ "Name": "EnableObjs", "Value": 0 }] },
            "Drawer": { "ChangeParent": false, "Params": [{ "Name": "Height", "Value": 300 }] },
            "Row": { "ChangeParent": false, "Params": [{ "Name": "UpdateIndex", "Value": 0 }] }
          },
          "Landscape": {
            "RefScreenSize": { "x": 1920, "y": 1080 },
            "Indicators": { "ChangeParent": false, "Params": [{ "Name": "Horizontal", "Value": 1 }, { "Name": "Vertical", "Value": 0 }] },
            "Groups": { "ChangeParent": false, "Params": [{ "Name": "EnableObjs", "Value": 1.9 }] },
            "Drawer": { "ChangeParent": false, "Params": [{ "Name": "Height", "Value": 120 }] },
            "Row": { "ChangeParent": false, "Params": [{ "Name": "UpdateIndex", "Value": 1.99 }] }
          }
        }
        """;

    /// <summary>
    /// Targets that the components change and the tests read back.
    /// </summary>
    private readonly UiRect suit, rank, label;
    private readonly LinearLayout stack;
    private readonly Node[][] groups;
    private readonly UiRect drawerRect;
    private readonly ObjsMoverScript mover;
    private readonly MoveAnimationScript first, second;

    public ApplierTests()
    {
        var indicators = Box("Indicators");
        stack = indicators.Add(new VerticalLayout());
        (suit, rank, label) = (Box("Suit", indicators), Box("Rank", indicators), Box("Label"));
        // A size of -1 leaves that axis alone. Portrait sets only the label's height to 200 and
        // landscape only its width to 300, so after both the label is 300 by 200. Landscape gives
        // no position, which keeps the one from portrait.
        indicators.Add(new GameSceneOrientValuesApplier
        {
            vericalSetting = Arrangement(0.8f, 10, new(label, new Vector2(-1, 200), new Vector2(0, 50))),
            horizontalSetting = Arrangement(1, 40, new(label, new Vector2(300, -1))),
        });

        var groupsBox = Box("Groups");
        groups = [[Box("A", groupsBox), Box("B", groupsBox)], [Box("C", groupsBox)]];
        // EnableObjs is an index into this list: 0 shows A and B, 1 shows C, and the members of
        // the other group are hidden.
        groupsBox.Add(new OnParamEnablerScript { objsEnableDataList = [.. groups.Select(group => new OnParamEnablerScript.ObjsEnableDataStruct([.. group]))] });

        var drawer = Box("Drawer");
        drawerRect = Box("Inner", drawer);
        drawer.Add(new MenuParamApplier { myRTransform = drawerRect });

        var row = Box("Row");
        (first, second) = (Box("First").Add(new MoveAnimationScript()), Box("Second").Add(new MoveAnimationScript()));
        // Places count the empty slot too: in the first row the second mover has index 2 and goes
        // to 10 + 2 * 100 = 210. The second row names only that mover, so the first one stays
        // where the earlier row put it.
        mover = row.Add(new ObjsMoverScript
        {
            moveDatasList =
            [
                new() { moveScriptsList = [first, null, second], applyPos = true, firstPos = new(10, 0, 0), nextPosOffset = new(100, 0, 0) },
                new() { moveScriptsList = [second], applyPos = true, firstPos = new(0, -80, 0), applySize = true, sizeToApply = new(0.5f) },
            ],
        });

        // Read from the file above in place of the shipped one.
        new Node("Screen").AddLayout("GameScene", Canvas.Get<Canvas>()!, indicators, groupsBox, drawer, row).settingsJson = new LayoutFile("Test", File);
    }

    [Fact]
    public void EachOrientationGetsItsArrangementShownGroupHeightAndRow()
    {
        // The order of the two sizes is part of the test, as the landscape values build on what
        // portrait left.
        App.Resize(540, 960);
        App.Wait(1);
        var portrait = Snapshot();
        App.Resize(1280, 720);
        // Two steps are enough for the new layout to be applied but too few for the move to
        // finish, so the animation can be caught running.
        App.Step(2);
        Assert.True(second.IsRunning, "Rows after the first are animated.");
        App.Wait(1);
        var landscape = Snapshot();

        Assert.Equal((0.8f, 10f, new Vector2(100, 200), new Vector2(0, 50)), portrait.Indicators);
        // Width comes from landscape, height and position are left from portrait. The zero for
        // Vertical, listed after Horizontal, must not bring the portrait scale and spacing back.
        Assert.Equal((1f, 40f, new Vector2(300, 200), new Vector2(0, 50)), landscape.Indicators);
        Assert.Equal([true, true, false], portrait.Shown);
        Assert.Equal([false, false, true], landscape.Shown);
        Assert.Equal((300f, 120f), (portrait.Height, landscape.Height));
        // The component reports the last value it was given, under the same name.
        Assert.Equal(new Dictionary<string, float> { ["Height"] = 120 }, App.World.Find<MenuParamApplier>()!.GetParamsDictionary());
        Assert.Equal((new Vector3(10, 0, 0), new Vector3(210, 0, 0)), portrait.Row);
        Assert.Equal((new Vector3(10, 0, 0), new Vector3(0, -80, 0)), landscape.Row);
        Assert.Equal(new Vector3(0.5f), second.Node.LocalScale);
    }

    [Fact]
    public void OutOfRangeOrPartialValuesChangeNothingOrOnlyWhatTheyName()
    {
        // Lets the layout's own first update finish, so that later changes come only from the
        // calls below.
        App.Wait(1);
        var groupsEnabler = App.World.Find<OnParamEnablerScript>()!;
        var before = Shown();
        groupsEnabler.SetParam("EnableObjs", -1);
        Assert.Equal(before, Shown());
        // The two directions differ: a negative index is ignored, while one past the last group
        // matches none and hides them all.
        groupsEnabler.SetParam("EnableObjs", 2);
        Assert.Equal([false, false, false], Shown());

        mover.SetParam("UpdateIndex", -1);
        mover.SetParam("UpdateIndex", 2);
        // Neither index names a row, so no move may start.
        Assert.False(first.IsRunning || second.IsRunning);
        second.Node.LocalPosition = Vector3.Zero;
        // For Update the value acts as a switch that needs to reach 1: 0.7 does nothing, while 1.9
        // further down does.
        mover.SetParam("Update", 0.7f);
        Assert.Equal(Vector3.Zero, second.Node.LocalPosition);
        mover.SetParam("UpdateIndex", 0);
        Assert.True(second.IsRunning, "After any update the next one animates.");
        App.Wait(1);
        // Makes the next update count as the first again, which places the objects at once. No
        // time passes before the positions are read, so an animated move would fail here.
        mover.ResetFirstUpdateCalled();
        mover.SetParam("Update", 1.9f);
        Assert.Equal((new Vector3(10, 0, 0), new Vector3(0, -80, 0)), (first.Node.LocalPosition, second.Node.LocalPosition));

        // Without a rectangle to size, the value is dropped without an error and nothing is
        // reported.
        var lone = new MenuParamApplier();
        lone.SetParam("Height", 50);
        Assert.Empty(lone.GetParamsDictionary());
    }

    [Fact]
    public void TheLayouterSnapsOrBlendsItsTwoArrangements()
    {
        var (wide, extra) = (Box("Wide"), Box("Extra"));
        var (near, far) = (new Node("Near"), new Node("Far"));
        // Entries of the two lists are paired by position, even where they name different objects,
        // as near and far do. The third portrait entry has no partner.
        var layouter = new ParamLayouterScript
        {
            portraitValues = [new() { myRTransform = wide, newWidth = 100 }, new() { myObj = near, newXPos = 0 }, new() { myRTransform = extra, newWidth = 7 }],
            landscapeValues = [new() { myRTransform = wide, newWidth = 200 }, new() { myObj = far, newXPos = 10 }],
        };

        // Without animation the value snaps to one side, and 0.5 already counts as landscape. Only
        // landscape entries are applied, so extra keeps the width of 100 it was made with.
        layouter.SetParam("Orientation", 0.5f);
        Assert.Equal((200f, 10f, 100f), (wide.SizeDelta.X, far.LocalPosition.X, extra.SizeDelta.X));
        Assert.Equal(new Dictionary<string, float> { ["Orientation"] = 1 }, layouter.GetParamsDictionary());

        layouter.animatedTransition = true;
        // Put back to zero so that a blend which wrongly moved far would be seen.
        far.LocalPosition = Vector3.Zero;
        layouter.SetParam("Orientation", 0.5f);
        // Halfway, the width is 100 + 0.5 * (200 - 100) = 150. In the mixed pair the portrait
        // entry's object moves, between the values of both entries, so near goes to 5 and far
        // stays.
        Assert.Equal((150f, 5f, 0f), (wide.SizeDelta.X, near.LocalPosition.X, far.LocalPosition.X));
        layouter.SetParam("Orientation", 0.3f);
        // An entry without a partner cannot be blended; it is applied whole while the value is on
        // the portrait side.
        Assert.Equal((130f, 7f), (wide.SizeDelta.X, extra.SizeDelta.X));
        extra.SizeDelta = Vector2.Zero;
        layouter.SetParam("Orientation", 0.7f);
        // On the landscape side the unpaired portrait entry is left out, so the width reset above
        // stays 0.
        Assert.Equal((170f, 0f), (wide.SizeDelta.X, extra.SizeDelta.X));
    }

    /// <summary>
    /// The flags come in the order A, B, C, with both groups joined.
    /// </summary>
    private bool[] Shown() => [.. groups.SelectMany(group => group).Select(node => node.Active)];

    /// <summary>
    /// Copies plain values, so a snapshot taken in portrait still holds them after the window has
    /// changed.
    /// </summary>
    private ((float Scale, float Spacing, Vector2 Size, Vector2 Position) Indicators, bool[] Shown, float Height, (Vector3, Vector3) Row) Snapshot() =>
        ((suit.LocalScale.X, stack.Spacing, label.SizeDelta, new Vector2(label.LocalPosition.X, label.LocalPosition.Y)), Shown(),
            drawerRect.SizeDelta.Y, (first.Node.LocalPosition, second.Node.LocalPosition));

    /// <summary>
    /// Both arrangements act on the same objects, so whichever was applied last decides scale and
    /// spacing.
    /// </summary>
    private OrientSetting Arrangement(float scale, float spacing, RTransformApplyStruct rect) => new()
    {
        objsToApplyScale = [suit, rank],
        scaleToApply = new Vector3(scale),
        layoutGroupToModify = stack,
        spaceToApply = spacing,
        rTransformApplyList = [rect],
    };
}
