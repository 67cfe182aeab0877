using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The entry buttons of the menu's side menu.</summary>
internal sealed class SideMenuEntries : Component, ISideMenuEntries
{
    public Button? playerProfileBtn { get; init; }
    public Button? achievementsBtn { get; init; }
    public Button? statsBtn { get; init; }
    public Button? settingsBtn { get; init; }
    public Button? rulesSettingsBtn { get; init; }
    public Button? aboutBtn { get; init; }
    public Button? shareBtn { get; init; }
    public Button? rulesBtn { get; init; }
    public IReadOnlyList<SideMenuViewEntry> ViewEntries { get; init; } = [];
}

internal sealed record SideMenuParts(SideMenuController Controller);

/// <summary>
/// The side menu that slides in from the left, above every view, with a dimmed screen behind it. It is dressed from the
/// skin like the table's side menu, so that it matches the views beside it whichever skin is chosen.
/// </summary>
internal static class SideMenuBuilder
{
    private const float Width = 860;

    public static SideMenuParts Build(MenuSceneParts scene)
    {
        var area = new UiRect("SideMenu", scene.Canvas.Rect).FillParent();
        var blackout = area.AddBlackout("SideMenuBlackout");
        var container = new UiRect("Container", area)
        {
            AnchorMin = new Vector2(0, 0),
            AnchorMax = new Vector2(0, 1),
            Pivot = new Vector2(1, 0.5f),
            SizeDelta = new Vector2(Width, 0),
        };
        var face = new UiRect("Face", container).FillParent();
        face.Add(new Picture());
        KitSkin.Surface(face, SkinKeys.PanelLarge);
        face.Add<EdgesClearOfBanner>();
        var translator = container.Add(new TranslationApplyScript());
        var list = new UiRect("Entries", container).FillParent(new Edges(48, 48, 48, 80));
        list.Add(new VerticalLayout { Spacing = 16, Alignment = Alignment.Top });
        var header = new UiRect("Header", list).FixedSize(height: 200);
        var title = header.Add(new Label { Text = "Pyrrix", FontSize = 120, Font = Font.ExtraBold, Alignment = Alignment.Left, TouchTarget = false });
        KitSkin.Text(title, SkinKeys.TitleFont, FontColorIds.Accent);
        var controller = area.Add(new SideMenuController { canvas = area, container = container, touchDetector = container });
        area.Add(new SideMenuEntries
        {
            playerProfileBtn = Entry(list, "profile", "player_profile_btn", controller, translator),
            achievementsBtn = Entry(list, "medal", "achievements", controller, translator),
            statsBtn = Entry(list, "statistics", "stats", controller, translator),
            settingsBtn = Entry(list, "gear", "settings", controller, translator),
            rulesSettingsBtn = Entry(list, "sliders", "rules_settings", controller, translator),
            rulesBtn = Entry(list, "rules", "rules", controller, translator),
            shareBtn = Entry(list, "share", "share_btn", controller, translator),
            aboutBtn = Entry(list, "info", "about", controller, translator),
            // An entry that only shows a view is one line here, below the others; the hub shows the view once the menu has
            // closed: new(Entry(list, "icon", "text_key", controller, translator), NVPExampleInternalController.sceneName)
            ViewEntries = [],
        });
        // The pop-ups' dim layer, so that what dims with them, the banner, dims with the menu too; a tap on it closes the menu.
        var tap = new Trigger();
        tap.Bind(() => controller.open = false);
        // A drag opens and closes without the will-notifications, so the arrivals count too.
        void Dim(bool shown) => blackout.SetVisibleState(shown, area.Name, false, shown ? tap : null);
        controller.OnWillOpen.Add(_ => Dim(true));
        controller.OnDidOpen.Add(_ => Dim(true));
        controller.OnWillClose.Add(_ => Dim(false));
        controller.OnDidClose.Add(_ => Dim(false));
        return new SideMenuParts(controller);
    }

    private static Button Entry(UiRect list, string icon, string key, SideMenuController menu, TranslationApplyScript translator)
    {
        // Every entry closes the menu; the hub shows its choice once the menu is closed.
        var button = list.ListRow($"{key}Entry", "", icon, chevron: false, onClick: () => menu.open = false);
        translator.Translate(button.Node.GetBelow<Label>()!, key, sizeGroup: null);
        return button;
    }
}
