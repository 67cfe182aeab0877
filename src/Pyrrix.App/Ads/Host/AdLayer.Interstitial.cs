namespace Pyrrix.App.Ads.Host;

// A modal layer: it swallows the pointer and the back key, and holds an offline table's game time while it is open.
internal sealed partial class AdLayer
{
    private static readonly Color Dim = new(0, 0, 0, 0.85f);

    /// <summary>Far beyond any table, and nearer the camera than anything on it.</summary>
    private const float BlockerReach = 100_000;
    private const float BlockerDistance = 1;

    private UiRect interstitial = null!;
    private Node blocker = null!;
    private Picture interstitialPicture = null!;
    private Action? onInterstitialClick;
    private Action? onInterstitialClosed;
    private float? heldClockScale;

    public bool IsInterstitialOpen => interstitial.Active;

    /// <param name="onClick">Called at the first click on the picture only: one showing opens its link once.</param>
    public void OpenInterstitial(Sprite picture, Action onClick, Action onClosed)
    {
        (onInterstitialClick, onInterstitialClosed) = (onClick, onClosed);
        interstitialPicture.Sprite = picture;
        interstitial.Active = true;
        FitInterstitialPicture();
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

    // The dim margins beside a picture of another shape than the window are not part of the ad, and do not open it.
    private void FitInterstitialPicture()
    {
        if (interstitialPicture.Sprite is not { } shown) return;
        var room = interstitial.Size;
        ((UiRect)interstitialPicture.Node).Size = shown.Size * Math.Min(room.X / shown.Size.X, room.Y / shown.Size.Y);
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
        var picture = new UiRect("Ad", interstitial).Pin(Alignment.Center, Vector2.Zero);
        interstitialPicture = picture.Add(new Picture());
        picture.Add(new Button()).Clicked.Add(ClickInterstitial);

        var close = new UiRect("Close", interstitial).Pin(Alignment.TopRight, new Vector2(72), new Vector2(-24, -24));
        close.Add(new Picture { Color = new Color(0, 0, 0, 0.6f), CornerRadius = 36 });
        close.Add(new Button()).Clicked.Add(CloseInterstitial);
        new UiRect("Cross", close).FillParent().Add(new Label { Text = "×", FontSize = 40, Color = Color.White });
    }
}
