using Pyrrix.Client.Services;
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Ads.Host;

// A modal layer: it swallows the pointer and the back key, and holds an offline table's game time while it is open.
internal sealed partial class AdLayer
{
    private static readonly Color Dim = new(0, 0, 0, 0.85f);

    /// <summary>Far beyond any table, and nearer the camera than anything on it.</summary>
    private const float BlockerReach = 100_000;
    private const float BlockerDistance = 1;

    /// <summary>
    /// Where the subject of a full-screen picture lies, as shares of its width and height from the top left. It is put in
    /// the middle of the scene's side of the window: a landscape scene at the left, with the words at the right, a
    /// portrait one at the top, with the words below.
    /// </summary>
    private static readonly Vector2 LandscapeFocus = new(0.27f, 0.5f);
    private static readonly Vector2 PortraitFocus = new(0.5f, 0.32f);

    /// <summary>The centre of the words' column, as shares of the window, and the share of its width that the column may take.</summary>
    private static readonly Vector2 LandscapeColumn = new(0.75f, 0.5f);
    private static readonly Vector2 PortraitColumn = new(0.5f, 0.76f);
    private const float LandscapeColumnWidth = 0.42f;
    private const float PortraitColumnWidth = 0.9f;

    /// <summary>The window's shorter side for which the design's units are pixels.</summary>
    private const float DesignSide = 720;

    /// <summary>
    /// The share of the window, from the side of the words, that their plain ground takes. The scene stops there: seen
    /// through a shade, its lights would show behind the slogan, and the shade would darken half of it.
    /// </summary>
    private const float LandscapeGround = 0.5f;
    private const float PortraitGround = 0.45f;

    private UiRect interstitial = null!;
    private Node blocker = null!;
    private Picture interstitialPicture = null!;
    private Picture ground = null!;
    private AdCopy interstitialCopy = null!;
    private AdWords? interstitialWords;
    private Vector2 laidOutFor;
    private Action? onInterstitialClick;
    private Action? onInterstitialClosed;
    private float? heldClockScale;

    public bool IsInterstitialOpen => interstitial.Active;

    /// <param name="onClick">Called at the first click on the picture only: one showing opens its link once.</param>
    public void OpenInterstitial(Sprite picture, AdWords? words, Action onClick, Action onClosed)
    {
        (onInterstitialClick, onInterstitialClosed) = (onClick, onClosed);
        interstitialPicture.Sprite = picture;
        interstitialWords = words;
        interstitial.Active = true;
        laidOutFor = default;
        LayOutInterstitial();
        UpdateBlocker();
        if (OptionalServices.Session?.online != true)
        {
            heldClockScale = Clock.Scale;
            Clock.Scale = 0;
        }
    }

    public void CloseInterstitial()
    {
        if (!IsInterstitialOpen) return;
        interstitial.Active = false;
        UpdateBlocker();
        interstitialPicture.Sprite = null;
        interstitialWords = null;
        onInterstitialClick = null;
        if (heldClockScale is { } scale) Clock.Scale = scale;
        heldClockScale = null;
        onInterstitialClosed?.Invoke();
    }

    private void ClickInterstitial()
    {
        var click = onInterstitialClick;
        onInterstitialClick = null;
        click?.Invoke();
    }

    /// <summary>
    /// The scene covers its side of the window, its subject in the middle of it, and the words take the other side on a
    /// plain ground: no window's shape leaves a margin.
    /// </summary>
    private void LayOutInterstitial()
    {
        var room = interstitial.Size;
        if (interstitialPicture.Sprite is not { } scene || room == laidOutFor || room.X <= 0 || room.Y <= 0) return;
        laidOutFor = room;
        ground.Node.Active = interstitialWords is not null;
        if (interstitialWords is null)
        {
            // A picture with words of its own, from a server of an earlier version, is shown whole.
            var whole = scene.Size * Math.Min(room.X / scene.Size.X, room.Y / scene.Size.Y);
            ((UiRect)interstitialPicture.Node).Pin(Alignment.Center, whole);
            interstitialCopy.Write(null, AdDesign.Fullscreen, Language);
            return;
        }

        var portrait = room.Y >= room.X;
        var own = portrait ? new Vector2(room.X, room.Y * (1 - PortraitGround)) : new Vector2(room.X * (1 - LandscapeGround), room.Y);
        // A picture of the other shape, loaded before the window turned, still covers its side.
        var subject = scene.Size.Y >= scene.Size.X ? PortraitFocus : LandscapeFocus;
        var half = new Vector2(0.5f);
        var size = scene.Size * CoverZoom(own, half, scene.Size, subject);
        var topLeft = half * own - subject * size;
        ((UiRect)interstitialPicture.Node).Pin(Alignment.TopLeft, size, new Vector2(topLeft.X, -topLeft.Y));

        var groundRect = (UiRect)ground.Node;
        if (portrait) groundRect.Pin(Alignment.BottomLeft, room - own with { X = 0 });
        else groundRect.Pin(Alignment.TopRight, room - own with { Y = 0 });

        var unit = Math.Min(room.X, room.Y) / DesignSide;
        var column = AdDesign.Fullscreen.Size;
        var scale = Math.Min(unit, room.X * (portrait ? PortraitColumnWidth : LandscapeColumnWidth) / column.X);
        var centre = (portrait ? PortraitColumn : LandscapeColumn) * room;
        var wordsAt = centre - column * scale / 2;
        interstitialCopy.Write(interstitialWords, AdDesign.Fullscreen, Language);
        interstitialCopy.Place(new Vector2(wordsAt.X, -wordsAt.Y), scale, Vector2.Zero, unit);
    }

    /// <summary>The least zoom at which the picture, its subject at the focus, leaves no part of the window bare.</summary>
    private static float CoverZoom(Vector2 room, Vector2 focus, Vector2 picture, Vector2 subject)
    {
        var before = focus * room / (subject * picture);
        var after = (Vector2.One - focus) * room / ((Vector2.One - subject) * picture);
        return Math.Max(Math.Max(before.X, before.Y), Math.Max(after.X, after.Y));
    }

    // The table reads the pointer by rays, not through the interface: a box in front of the camera takes them.
    private void UpdateBlocker()
    {
        blocker.Active = IsInterstitialOpen || IsConsentOpen;
        if (!blocker.Active || Camera.Main is not { } camera) return;
        blocker.Position = camera.Node.Position + camera.Node.Forward * BlockerDistance;
        blocker.Rotation = camera.Node.Rotation;
    }

    private void BuildInterstitial()
    {
        blocker = new Node("VantorBlocker", Node, active: false);
        blocker.Add(new BoxCollider { Size = new Vector3(BlockerReach, BlockerReach, 0.01f) });
        var canvas = Canvas.CreateOverlay("VantorInterstitialCanvas", Node, InterstitialOrder, inPixels: true);
        interstitial = new UiRect("VantorInterstitial", canvas.Rect, active: false).FillParent();
        interstitial.Add(new Picture { Color = Dim });
        var ad = new UiRect("Ad", interstitial).FillParent();
        ad.Add(new Button()).Clicked.Add(ClickInterstitial);
        interstitialPicture = new UiRect("Scene", ad).Add(new Picture { Fit = PictureFit.Stretch });
        ground = new UiRect("Ground", ad).Add(new Picture { Color = FixedColors.Night, TouchTarget = false });
        interstitialCopy = new AdCopy(ad);

        var close = new UiRect("Close", interstitial).Pin(Alignment.TopRight, new Vector2(72), new Vector2(-24, -24));
        close.Add(new Picture { Color = new Color(0, 0, 0, 0.6f), CornerRadius = 36 });
        close.Add(new Button()).Clicked.Add(CloseInterstitial);
        new UiRect("Cross", close).FillParent().Add(new Label { Text = "×", FontSize = 40, Color = Color.White });
    }
}
