namespace Pyrrix.App.Menus.Hub;

/// <summary>The entry buttons of a side menu's content; each may be absent.</summary>
public interface ISideMenuEntries
{
    Button? playerProfileBtn { get; }
    Button? achievementsBtn { get; }
    Button? statsBtn { get; }
    Button? settingsBtn { get; }
    Button? rulesSettingsBtn { get; }
    Button? aboutBtn { get; }
    Button? shareBtn { get; }
    Button? rulesBtn { get; }
}
