/*
 * Exercises buttons, steppers, link buttons and the audio manager inside a running app. The
 * constructor subscribes to the mixer before any control exists, then activates a screen with a
 * vertical layout, so controls added by a test join a live screen. A test sets the fields of its
 * control first and steps the app afterwards, because the control takes up its settings during
 * those frames. Started clips collect in sounds by name. Preferences, the event bus and the
 * optional services are reached through static members, not through the app field.
 */
using Pyrrix.App.Screens.Audio;
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Tests.Screens;

public sealed class ButtonTests : IDisposable
{
    private readonly GameApp app = new();
    private readonly List<string> sounds = [];
    private readonly UiRect screen;

    public ButtonTests()
    {
        app.World.Mixer.Started += clip => sounds.Add(clip.Name);
        screen = new UiRect("ButtonScreen", Canvas.Create("ButtonCanvas").Rect, active: false).FillParent();
        // The layout gives each added control a place of its own, so a pointer aimed at one
        // control does not land on another.
        screen.Add(new VerticalLayout { Padding = new Edges(KitStyle.Padding), Spacing = KitStyle.Gap });
        screen.Active = true;
        app.Step();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void AButtonSoundsOnPressAndOnReleaseShowingItsPressedArtAndIsSilentWithSoundOff()
    {
        var button = screen.MainButton("Play", "New game");
        app.Step(2);
        // Press and release are sent separately because the pressed sprite shows only while the
        // pointer is down and has to be read in between. Sound is switched off after that pair, so
        // the later full click must add nothing to the two names already heard.
        app.PointerDown(app.PointOf(button.Node));
        var pressedArt = app.Find<Picture>("Play").ShownSprite;
        app.PointerUp();
        GameOptionsController.Instance.Sound = false;
        app.Click("Play");

        Assert.Equal(["press", "release"], sounds);
        Assert.Same(SkinsManager.Instance.GetSpriteSet(SkinKeys.MainButton).pressedSprite, pressedArt);
    }

    /// <summary>
    /// With the range 2 to 4, a step past one end lands on the other: 4 + 1 gives 2, 2 - 1 gives 4,
    /// and 3 + 5 = 8 also gives 2. From 3 a step of 1 stays in range and gives 4.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 2)]
    [InlineData(2, -1, 4)]
    [InlineData(3, 5, 2)]
    [InlineData(3, 1, 4)]
    public void TheStepperWrapsAroundAtBothEnds(int start, int step, int expected)
    {
        var stepper = screen.Stepper("Players", "Players", 2, 4, start);
        var sent = new List<object?>();
        stepper.appEvent = AppEvent.NumberOfPlayersChanged;
        // The receiver is registered before the first frame, so it would also hear a value sent at
        // start. The list must hold a single entry, which means that starting sends nothing and
        // one step sends one event.
        EventsBus.Instance.RegisterReceiver(AppEvent.NumberOfPlayersChanged, new Receiver(sent));
        app.Step();

        stepper.ButtonArrowOnClick(step);

        Assert.Equal(expected, stepper.CurrentValue);
        Assert.Equal($"{expected}", stepper.text!.Text);
        Assert.Equal([expected], sent);
    }

    [Fact]
    public void AStepperStartsAtItsTopWithoutAStoredValueAndFormatsItsCaption()
    {
        var stored = screen.Stepper("Stored", "Players", 2, 6, 3);
        // The key must match the one written below letter for letter, odd capital included. It is
        // set, and the value 4 stored, before the step in which the stepper starts. The other key
        // has no stored value, so that stepper takes its maximum of 6 and not the 3 passed in.
        stored.prefsKeyName = "noOfPLayers";
        var absent = screen.Stepper("Absent", "Players", 2, 6, 3);
        absent.prefsKeyName = "neverWrittenKey";
        absent.captionId = "invitation_msg";
        Prefs.SetInt("noOfPLayers", 4);
        app.Step();

        Assert.Equal((4, 6), (stored.CurrentValue, absent.CurrentValue));
        // The caption text receives the value as its first argument alone, so the later
        // placeholders stay in the result as written.
        Assert.Equal(("4", "6 invites you to a game! {1} [{2}]"), (stored.text!.Text, absent.text!.Text));
    }

    /// <summary>
    /// A file address is refused with a warning that names it, and nothing is opened for it. In the
    /// mail link a space becomes %20 and not a plus sign, and a real plus becomes %2B, so the two
    /// remain distinct in the subject.
    /// </summary>
    [Fact]
    public void LinksOpenOnlyWebAndMailAddressesAndMailsKeepTheirSpaces()
    {
        var link = screen.Add(new LinkButton { address = "file:///usr/bin/xterm" });
        link.OpenSite();
        link.address = "https://pyrrix.example/rules";
        link.OpenSite();
        link.SendEmail("help@pyrrix.example", "Lost game + score", "Hello there");

        Assert.Equal(["https://pyrrix.example/rules", "mailto:help@pyrrix.example?subject=Lost%20game%20%2B%20score&body=Hello%20there"], app.Host.OpenedLinks);
        Assert.Contains(app.Warnings, line => line.Contains("file:///usr/bin/xterm", StringComparison.Ordinal));
    }

    [Fact]
    public void ASupportLinkShowsTheAddressOfTheCurrentLanguageAfterEveryTranslation()
    {
        var platform = new Platform { Mail = "support@pyrrix.example" };
        // The platform sits in a static property, so it is set before the link button starts and
        // cleared at the end to keep it out of other tests.
        OptionalServices.Platform = platform;
        var label = new UiRect("Support", screen).FixedSize(height: 80).Add(new Label());
        label.Node.Add(new LinkButton { supportMailIsEnabled = true });
        app.Step(2);
        var first = label.Text;

        platform.Mail = "hilfe@pyrrix.example";
        // Changing the address alone does not touch the label; the translation event makes the
        // link button ask the platform again.
        NVEventManager.TriggerEvent(GameEvents.APPLY_CUSTOM_TRANSLATIONS);

        Assert.Equal(("support@pyrrix.example", "hilfe@pyrrix.example"), (first, label.Text));
        OptionalServices.Platform = null;
    }

    [Fact]
    public void AnInertButtonFadesItsOwnPictureAndAHeldButtonShowsItsObjects()
    {
        var rect = new UiRect("Held", screen).FixedSize(height: 160);
        var picture = rect.Add(new Picture());
        var button = rect.Add(new CustomButton());
        var shown = new Node("WhileHeld", screen, active: false);
        // The null entry checks that a gap in the list does not stop the press or the release from
        // being handled.
        rect.Add(new OnClickObjsEnabler { myButton = button, objsListToEnable = [shown, null] });
        var script = rect.Add(new ButtonScript { applySkin = false, applyFont = false });
        app.Step(2);

        app.PointerDown(app.PointOf(rect));
        var whileHeld = shown.Active;
        app.PointerUp();
        // With skinning off the picture keeps its own sprite, and disabling through the script
        // must both block the button and lower the picture's alpha to 0.3.
        script.SetInteractibility(false);

        Assert.Equal((true, false), (whileHeld, shown.Active));
        Assert.Equal(0.3f, picture.Color.A, 3);
        Assert.False(button.Interactable);
    }

    [Fact]
    public void ATextButtonIsDressedOnceForEachSkin()
    {
        var rect = new UiRect("TextButton", screen).FixedSize(height: 160);
        rect.Add(new Picture());
        var button = rect.Add(new Button());
        // A colour id of -1 names no skin colour, so the pressed state stays white while the
        // highlighted state takes the accent colour.
        var script = rect.Add(new TextButtonBaseScript { imageIdentifier = SkinKeys.NormalButton, applyButtonColors = true, defaultColorId = FontColorIds.Accent, pressedColorId = -1, applyFont = false });
        app.Step(2);

        // The skin was already applied during the two steps, so a further call for the same skin
        // reports false.
        Assert.False(script.UpdateSkinSprites());
        Assert.Equal((SkinsManager.Instance.GetFontColor(FontColorIds.Accent), Color.White), (button.Colors.Highlighted, button.Colors.Pressed));
    }

    /// <summary>
    /// Two calls to play must start the clip once. Creating a second manager must leave the first
    /// as the instance and, after a step, as the sole one in the world, with its music still
    /// running.
    /// </summary>
    [Fact]
    public void MusicStartsOnceAndASecondManagerLeavesTheFirstPlaying()
    {
        var audio = AudioManager.Instance;
        PrefsManager.Instance.Music = YesNoValue.YES;
        audio.PlayBackgroundMusic();
        audio.PlayBackgroundMusic();
        AudioManager.WithStandardClips();
        app.Step();

        Assert.Same(audio, AudioManager.Instance);
        Assert.Single(app.World.FindAll<AudioManager>());
        Assert.Equal(["music"], sounds);
        Assert.True(audio.backgroundAudioSource!.IsPlaying);
    }

    private sealed class Platform : IPlatformHelper
    {
        /// <summary>
        /// Settable, so a test can stand in for a change of language by changing the address.
        /// </summary>
        public string Mail { get; set; } = "";

        public void OpenMailbox() { }

        public string GetSupportMail() => Mail;
    }

    private sealed class Receiver(List<object?> sent) : EventsReceiverInterface
    {
        public void EventTriggered(AppEvent appEvent, object? parameter) => sent.Add(parameter);
    }
}
