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

    /// <summary>
    /// Entries that do no more than show a view of the hub once the menu has closed. Such an entry needs no button of its
    /// own here and no action of its own in the hub.
    /// </summary>
    IReadOnlyList<SideMenuViewEntry> ViewEntries => [];
}

/// <summary>A side-menu entry that shows the view named <paramref name="ViewName"/> (its <c>GetSceneName()</c>).</summary>
public readonly record struct SideMenuViewEntry(Button Button, string ViewName);
