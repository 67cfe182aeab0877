/*
 * Builds the node tree of a plain dialog under a parent and wires its labels and buttons into an
 * NVSGameDialog. The tree starts inactive with empty texts; a later ShowDialog call fills them and
 * activates the container.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Screens.Dialogs;

/// <summary>How a screen adds its plain dialog: a dimmed layer that blocks the screen, with a centred window.</summary>
public static class DialogBuilding
{
    private const float WindowWidth = 1280;

    public static NVSGameDialog AddGameDialog(this UiRect parent, string name = "GameDialog")
    {
        var container = new UiRect(name, parent, active: false).FillParent();
        // Without a skins manager or its scrim colour, black at 70% opacity dims the screen.
        container.Add(new Picture { Color = SkinsManager.instance?.GetSkinColor(SkinKeys.ScrimColor) ?? Color.Black.WithAlpha(0.7f) });
        container.Add(new SkinBaseObjScript { applySkin = false, applyColorSkin = true, imgColorIdentifier = SkinKeys.ScrimColor });
        var window = container.Panel("Window", PanelKind.Large);
        window.Pin(Alignment.Center, new Vector2(WindowWidth, 640));
        window.Add(new LayoutElement { PreferredWidth = WindowWidth });
        window.Add(new SizeToContent { Width = true, Height = true, ParentMargin = KitStyle.Padding });
        var dialog = new NVSGameDialog
        {
            containerGameDialogPanelObject = container,
            titleText = window.Title("Title", ""),
            mainDescText = window.Body("Description", ""),
            detailsDescText = window.Body("Details", "", muted: true),
        };
        var buttons = new UiRect("Buttons", window).FixedSize(height: KitStyle.ButtonHeight);
        buttons.Add(new HorizontalLayout { Stretch = true, EqualSizes = true, Spacing = KitStyle.Gap });
        // Neither button gets a caption or an action here, because InitDialog sets both on each
        // showing. The labels found below the buttons are what SetButtonsTranslations writes to,
        // so they must be assigned before the dialog is first shown.
        dialog.noButton = buttons.SecondaryButton("No", "");
        dialog.yesButton = buttons.MainButton("Yes", "");
        (dialog.noButtonLabel, dialog.yesButtonLabel) = (dialog.noButton.Node.GetBelow<Label>(), dialog.yesButton.Node.GetBelow<Label>());

        // The dialog's component lives beside the container, so that hiding the container leaves it reachable.
        return parent.Add(dialog);
    }
}
