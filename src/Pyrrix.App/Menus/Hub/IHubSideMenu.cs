namespace Pyrrix.App.Menus.Hub;

/// <summary>What the hub needs of a view's side menu: its close notification, its state and its entry buttons.</summary>
public interface IHubSideMenu
{
    /// <summary>Raised when the menu has reached its closed position.</summary>
    event Action<IHubSideMenu>? OnDidClose;

    bool open { get; set; }

    /// <summary>The node that carries the menu, where the hub looks for <see cref="ISideMenuEntries"/>.</summary>
    Node Node { get; }

    void OnClickButtonSideMenu();
}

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
