/*
 * Checks the small animation and switching components of the table one at a time, each built on
 * the fixture's canvas with boxes as its targets. The tests drive them through the fixture's
 * clock: they start an animation, move the time to a point inside or just past a phase, and read
 * the state and picture found there. The waits are therefore tied to the durations given to each
 * component and must change with them.
 */
using Pyrrix.App.Session.Widgets;
using static Pyrrix.App.Session.Widgets.DisplayThingScript.AnimType;

namespace Pyrrix.App.Tests.Session;

public sealed class AnimatorTests : TableFixture
{
    [Fact]
    public void APictureThatArrivesWhileAnotherShowsWaitsForItToHideAndTheLastOneWins()
    {
        var image = Box("Bubble").Add(new Picture());
        var display = Canvas.Add(new DisplayThingScript { myImage = image, objToMove = image.Rect, showAnimTime = 0.3f, stayVisibleTime = 2, hideAnimTime = 0.8f });
        var (first, second, third) = (Sprite(0), Sprite(1), Sprite(2));
        App.Step();

        display.ShowThing(first);
        App.Wait(0.5);
        Assert.Equal(VISIBLE, display.currAnimState);
        // The hiding of the first picture starts here and takes 0.8 seconds. After 0.4 the third
        // replaces the waiting second, while the first is still on screen.
        display.ShowThing(second);
        App.Wait(0.4);
        display.ShowThing(third);
        Assert.Equal((HIDING, first), (display.currAnimState, image.Sprite));

        // Now 0.9 seconds have passed since hiding began, so the display is about 0.1 into showing
        // the third; the second was never shown.
        App.Wait(0.5);
        Assert.Equal((SHOWING, third), (display.currAnimState, image.Sprite));
        display.AnimShowDisplay();
        App.Wait(0.3 + 1.9);
        // The stay of 2 seconds is nearly over and starts again with this call. Without it the
        // display would be hiding before the next 1.9 seconds are up.
        display.AnimShowDisplay();
        App.Wait(1.9);
        Assert.Equal(VISIBLE, display.currAnimState);
    }

    [Fact]
    public void TheCallButtonSkipsFramesInALongStepSoundsOnlyTheLastSlotAndRestsWhileTheToggleIsOff()
    {
        var image = Box("Button").Add(new Picture());
        var toggle = Box("Toggle").Add(new Toggle());
        var source = Canvas.Add(new SoundSource());
        // The default index 7 lies outside the five frames loaded below and ends up as 0.
        var gif = Canvas.Add(new GifSimulatorScript { targetImage = image, targetAudioSource = source, condToggle = toggle, frameDelay = 0.1f, defaultFrameIndex = 7 });
        var frames = Enumerable.Range(0, 5).Select(Sprite).ToList();
        var (chime, tap) = (Resources.LoadClip("Sounds/last-card")!, Resources.LoadClip("Sounds/press")!);
        gif.LoadSprites(frames);
        // The sound slots are matched to the frames before single slots are filled.
        gif.SetSoundParamsToMatchSpriteList();
        gif.SetSoundAtFrame(tap, 1);
        gif.SetSoundAtFrame(chime, 3);
        App.Step();
        Assert.Equal((frames[0], 0), (image.Sprite, gif.defaultFrameIndex));

        toggle.IsOn = true;
        // One step of 0.35 seconds passes three delays of 0.1 and lands on frame 3. Slot 1 is
        // passed on the way, but the clip left in the source is that of slot 3.
        App.MoveClock(TimeSpan.FromSeconds(0.35));
        Assert.Equal((frames[3], chime), (image.Sprite, source.Clip));

        GameOptionsController.Instance.Sound = false;
        source.Clip = null;
        // One second is ten frames, two full rounds past both slots with a sound, and still no
        // clip is set.
        App.Wait(1);
        Assert.Null(source.Clip);

        toggle.IsOn = false;
        App.Step();
        Assert.Equal(frames[0], image.Sprite);
        // Switching on again starts from the default frame, which stays until a whole delay has
        // gone by.
        toggle.IsOn = true;
        App.Step();
        Assert.Equal(frames[0], image.Sprite);
    }

    [Fact]
    public void AKeyFrameAnimationEndsExactlyOnItsLastFrameAndAnEmptyNameChangesNothing()
    {
        var target = Box("Arrow");
        var animator = Canvas.Add(new AnimateAThingScript
        {
            objToMove = target,
            animsList =
            [
                new("grow", [new(0, Vector3.Zero, Vector3.One, Vector3.Zero), new(1, new Vector3(100, 0, 0), new Vector3(2), new Vector3(0, 0, 90))]),
                new("still", [new(0, new Vector3(5, 5, 0), Vector3.One, Vector3.Zero)]),
            ],
        });
        App.Step();

        animator.RestartAnimation("grow");
        App.Wait(0.5);
        // The empty name must not stop the running animation: halfway it is near 50, and a second
        // later it has reached 100.
        animator.RestartAnimation("");
        Assert.InRange(target.LocalPosition.X, 45, 60);
        App.Wait(1);
        Assert.Equal((new Vector3(100, 0, 0), new Vector3(2)), (target.LocalPosition, target.LocalScale));
        Assert.False(animator.IsAnimating());

        // An animation of a single key frame does not move the target to that frame; it stays
        // where "grow" left it.
        animator.RestartAnimation("still");
        App.Wait(0.2);
        Assert.Equal(new Vector3(100, 0, 0), target.LocalPosition);
    }

    [Fact]
    public void TheCallDisplayerShowsTheSignAndPictureOfEachCallAndADoubleCallNeedsItsOwnPicture()
    {
        var image = Box("Call").Add(new Picture());
        var display = Canvas.Add(new DisplayThingScript { myImage = image, objToMove = image.Rect, thingsSprites = [Sprite(0)] });
        var (single, twice) = (Box("Single"), Box("Double"));
        var displayer = Canvas.Add(new TolmDisplayerScript { tolmObj = single, tolmTolmObj = twice, myDisplayScript = display });
        App.Step();

        // The display has one picture, which belongs to the single call. The double call therefore
        // shows its sign while the display stays hidden.
        displayer.SetTolmTolm();
        Assert.Equal((false, true, DisplayThingScript.AnimType.HIDDEN), (single.Active, twice.Active, display.currAnimState));

        displayer.SetTolm();
        Assert.Equal((true, false, SHOWING, Sprite(0)), (single.Active, twice.Active, display.currAnimState, image.Sprite));

        displayer.SetNoTolm();
        Assert.Equal((false, false), (single.Active, twice.Active));
    }

    [Fact]
    public void TheSmallSwitchesFlipHideTurnAndClearWhatTheyAreGiven()
    {
        var target = Box("Target");
        var button = Canvas.Add(new EnableDisableScript { refObject = target });
        button.SwitchActive();
        Assert.False(target.Active);
        button.SwitchActive();
        Assert.True(target.Active);

        var (a, b) = (Box("A"), Box("B"));
        var switcher = Canvas.Add(new ObjSwitcherScript { objSets = [new(a), new(b)] });
        switcher.SetSetActive(1);
        Assert.Equal((false, true), (a.Active, b.Active));
        // An index of -1 selects no set, so both are switched off.
        switcher.SetSetActive(-1);
        Assert.Equal((false, false), (a.Active, b.Active));

        var turned = Box("Turned");
        turned.LocalAngles = new Vector3(0, 0, 40);
        var upright = Box("Upright", turned);
        var wanted = Rotations.FromAngles(0, 0, 90);
        // The rotation is applied in total, not relative to the parent: under a parent turned by
        // 40 degrees the child still ends at 90.
        upright.Add(new ApplyTotalParamsScript { applyRotation = true, newRotation = wanted });
        App.Step();
        Assert.True(upright.Rotation.IsCloseTo(wanted));

        var animator = Canvas.Add(new StateAnimator());
        animator.States["Call"] = [new on_call_start()];
        animator.Parameters["ShowCall"] = true;
        // Entering the state runs its behaviour, which clears the parameter that asked for the
        // call.
        animator.Enter("Call");
        Assert.False(animator.Parameters["ShowCall"]);
    }

    /// <summary>
    /// Tests compare a shown picture with a fresh call of this, so the same index has to give an
    /// equal sprite each time.
    /// </summary>
    private static Sprite Sprite(int index) => Resources.RequireSprite($"Emojis/0/{index}");
}
