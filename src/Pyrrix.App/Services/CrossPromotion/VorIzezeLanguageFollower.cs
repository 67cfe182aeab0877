namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>Rewrites the box in the game's language whenever that changes, as the start view asks of it.</summary>
public sealed class VorIzezeLanguageFollower : Component
{
    public VorIzezePanel? panel;

    protected override void OnEnable()
    {
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Follow);
        Follow();
    }

    protected override void OnDisable() => NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Follow);

    private void Follow()
    {
        var settings = VorIzezeSettings.CreateOrLoad("Resources", VorIzezeSettings.ASSET_NAME);
        var code = LanguageManager.Instance.GetCountryCode();
        if (settings.MainLanguageISOCode == code) return;
        settings.MainLanguageISOCode = code;
        if (panel is { IsStarted: true }) panel.Refresh();
    }
}
