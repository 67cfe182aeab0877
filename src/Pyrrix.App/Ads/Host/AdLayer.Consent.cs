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
    private Action<ManagedConsentState>? onConsent;

    public bool IsConsentOpen => consent.Active;

    public void OpenConsent(ManagedConsentState? current, Action<ManagedConsentState> answered)
    {
        onConsent = answered;
        // Read at each opening, since the player may have changed the language since the last one.
        foreach (var (label, key) in translated) label.Text = Texts.Get(key);
        consentCurrent.Node.Active = current is not null;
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

    private void BuildConsent()
    {
        var canvas = Canvas.CreateOverlay("VantorConsentCanvas", Node, ConsentOrder);
        consent = new UiRect("VantorConsent", canvas.Rect, active: false).FillParent();
        consent.Add(new Picture { Color = new Color(0, 0, 0, 0.6f) });
        var window = consent.Panel("Window", PanelKind.Large);
        window.Pin(Alignment.Center, new Vector2(WindowWidth, 640));
        window.Add(new LayoutElement { PreferredWidth = WindowWidth });
        window.Add(new SizeToContent { Width = true, Height = true, ParentMargin = KitStyle.Padding });
        Translated(window.Title("Title", ""), "vantor_consent_title");
        Translated(window.Body("Explanation", ""), "vantor_consent_text");
        consentCurrent = window.Body("Current", "", muted: true);
        Translated(window.MainButton("Accept", "", () => Answer(ManagedConsentState.Obtained)), "vantor_consent_accept");
        Translated(window.SecondaryButton("Custom", "", () => Answer(ManagedConsentState.Custom)), "vantor_consent_custom");
        Translated(window.SecondaryButton("Refuse", "", () => Answer(ManagedConsentState.Withheld)), "vantor_consent_refuse");
        Translated(window.SecondaryButton("Privacy", "", OpenPrivacyPage), "vantor_consent_privacy");
    }

    private static void OpenPrivacyPage() => Links.OpenWeb(new Uri(AppSettings.Current.Server, PrivacyPage).AbsoluteUri);

    private void Translated(Component text, string key) => translated.Add((text.Node.GetBelow<Label>()!, key));
}
