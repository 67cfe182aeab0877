using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Ads.Host;

// The consent dialog: the player's answer decides what the host reports as the consent state.
internal sealed partial class AdLayer
{
    public const string PrivacyPage = "privacy/";

    private const float WindowWidth = 1100;

    private readonly List<(Label Label, string Key)> translated = [];
    private UiRect consent = null!;
    private Label consentCurrent = null!;
    private Button consentClose = null!;
    private Action<ManagedConsentState>? onConsent;

    // The answer that the dialog was opened over, which closing it keeps; none before the first answer.
    private ManagedConsentState? consentEarlier;

    public bool IsConsentOpen => consent.Active;

    public void OpenConsent(ManagedConsentState? current, Action<ManagedConsentState> answered)
    {
        onConsent = answered;
        // Read at each opening, since the player may have changed the language since the last one.
        foreach (var (label, key) in translated) label.Text = Texts.Get(key);
        consentEarlier = current;
        consentCurrent.Node.Active = current is not null;
        consentClose.Node.Active = current is not null;
        if (current is { } state) consentCurrent.Text = Texts.Format("vantor_consent_current", Texts.Get(StateKey(state)));
        consent.Active = true;
        UpdateBlocker();
    }

    private static string StateKey(ManagedConsentState state) => state switch
    {
        ManagedConsentState.Obtained => "vantor_consent_accept",
        ManagedConsentState.Custom => "vantor_consent_custom",
        _ => "vantor_consent_refuse",
    };

    private void Answer(ManagedConsentState state)
    {
        consent.Active = false;
        UpdateBlocker();
        onConsent?.Invoke(state);
    }

    /// <summary>A dialog opened again over an earlier answer closes without a choice, which keeps that answer.</summary>
    private bool CloseConsent()
    {
        if (consentEarlier is not { } earlier) return false;
        Answer(earlier);
        return true;
    }

    private void BuildConsent()
    {
        var canvas = Canvas.CreateOverlay("VantorConsentCanvas", Node, ConsentOrder);
        consent = new UiRect("VantorConsent", canvas.Rect, active: false).FillParent();
        consent.Add(new Picture { Color = new Color(0, 0, 0, 0.6f) });
        var window = consent.Panel("Window", PanelKind.Large);
        window.Pin(Alignment.Center, new Vector2(WindowWidth, 640));
        window.Add(new LayoutElement { MinWidth = WindowWidth });
        window.Add(new SizeToContent { Width = true, Height = true, ParentMargin = 2 * KitStyle.Step });
        WindowWide(Translated(window.Title("Title", ""), "vantor_consent_title"));
        WindowWide(Translated(window.Body("Explanation", ""), "vantor_consent_text"));
        consentCurrent = WindowWide(window.Body("Current", "", muted: true));
        Captioned(Translated(window.MainButton("Accept", "", () => Answer(ManagedConsentState.Obtained)), "vantor_consent_accept"));
        Captioned(Translated(window.SecondaryButton("Custom", "", () => Answer(ManagedConsentState.Custom)), "vantor_consent_custom"));
        Captioned(Translated(window.SecondaryButton("Refuse", "", () => Answer(ManagedConsentState.Withheld)), "vantor_consent_refuse"));
        Captioned(Translated(window.SecondaryButton("Privacy", "", OpenPrivacyPage), "vantor_consent_privacy"));
        consentClose = Translated(window.SecondaryButton("Close", "", () => CloseConsent()), "close");
        Captioned(consentClose);
    }

    /// <summary>The texts ask for the window's own width and take whatever it has.</summary>
    private static Label WindowWide(Label text)
    {
        var element = text.Rect.GetOrAdd<LayoutElement>();
        (element.PreferredWidth, element.FlexibleWidth) = (WindowWidth - 2 * KitStyle.Padding, 1);
        return text;
    }

    /// <summary>
    /// A long caption, such as the Russian privacy policy, widens the window as far as the screen allows rather than
    /// shrink far below the others.
    /// </summary>
    private static void Captioned(Component button) => button.Node.GetOrAdd<CaptionWidth>();

    private static void OpenPrivacyPage() => Links.OpenWeb(new Uri(AppSettings.Current.Server, PrivacyPage).AbsoluteUri);

    private T Translated<T>(T text, string key) where T : Component
    {
        translated.Add((text.Node.GetBelow<Label>()!, key));
        return text;
    }
}
