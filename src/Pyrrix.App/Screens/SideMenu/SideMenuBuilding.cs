using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.SideMenu;

/// <summary>One entry of a side menu: a row with an icon that does something and lets the menu close.</summary>
public sealed record SideMenuEntry(string Name, string TextKey, string Icon, Action OnClick);

/// <summary>How a screen adds the side menu that slides in from the left edge.</summary>
public static class SideMenuBuilding
{
    private const float PortraitWidth = 760;
    private const float LandscapeWidth = 900;

    /// <summary>A strip along the left edge from which a drag pulls the menu out.</summary>
    private const float GripWidth = 6 * KitStyle.Step;

    /// <summary>
    /// The table's menu: the four option switches and the entries, over the screen's dim layer, which a tap closes.
    /// Add it after the screen's content and before its pop-ups; it opens with <see cref="SideMenuController.OnClickButtonSideMenu"/>.
    /// </summary>
    public static TempSideMenuScript AddTableSideMenu(
        this UiRect parent, BlackoutPanelScript blackout, IReadOnlyList<SideMenuEntry> entries, IPresentationLogic? presenter = null)
    {
        var area = new UiRect("SideMenu", parent, active: false).FillParent();
        new UiRect("Grip", area) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(GripWidth, 0) }
            .Add(new Picture { Color = Color.Clear });
        var container = area.Panel("Container", PanelKind.Large);
        (container.AnchorMin, container.AnchorMax, container.Pivot) = (Vector2.Zero, new Vector2(0, 1), new Vector2(1, 0.5f));
        container.SizeDelta = new Vector2(PortraitWidth, 0);
        var list = container.ScrollList("Entries");
        var content = list.Content;

        var menu = area.Add(new SideMenuController { canvas = area, container = container, closeOnTap = false });
        TempSideMenuScript side = null!;
        side = new TempSideMenuScript
        {
            subMenuScript = menu,
            scrollScript = list,
            contentRTransform = content,
            containerRTransform = container,
            myPresentationLogic = presenter,
            blackoutScript = blackout,
            verticalMoveDist = PortraitWidth,
            veryVerticalMoveDist = PortraitWidth,
            horizontalMoveDist = LandscapeWidth,
            veryHorizontalMoveDist = LandscapeWidth,
            buttonSoundText = OptionRow(content, "Sound", () => side.OnSoundButtonPress()),
            buttonAutopassText = OptionRow(content, "Autopass", () => side.OnAutopassButtonPress()),
            buttonAnimationSpeedText = OptionRow(content, "Speed", () => side.OnAnimSpeedButtonPress()),
            buttonIconsVisibleText = OptionRow(content, "Icons", () => side.OnIconsVisibleButtonPress()),
        };
        // An online table shows every seat whatever the switch says, so there its word would only contradict the table.
        side.thingsToDisableOnOnline.Add(side.buttonIconsVisibleText.Node.GetAbove<Button>()!.Node);
        side.onBlackImageClickEvent.Bind(() => menu.open = false);
        var translator = area.Add(new TranslationApplyScript());
        foreach (var entry in entries)
        {
            // No chevron: an entry acts at once, and a narrow portrait menu needs the room for its text.
            var row = content.ListRow(entry.Name, "", entry.Icon, chevron: false, onClick: () =>
            {
                menu.open = false;
                entry.OnClick();
            });
            translator.Translate(row.Node.GetBelow<Label>()!, entry.TextKey, sizeGroup: 0);
        }

        area.Add(side);
        area.AddLayout("SideMenu", parent.GetAbove<Canvas>()!, area);
        area.Active = true;
        return side;
    }

    private static Label OptionRow(UiRect content, string name, Action pressed) =>
        content.SecondaryButton(name, "", pressed).Node.GetBelow<Label>()!;
}
