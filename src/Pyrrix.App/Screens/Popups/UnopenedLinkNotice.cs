using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// Tells the player, over whatever shows, that no program on this computer took a page or a mail that a button asked
/// for, and offers the address to copy: otherwise the button looks dead.
/// </summary>
public static class UnopenedLinkNotice
{
    public const string CanvasName = "UnopenedLinkNotice";

    // Over the ads' layers as well: the consent dialog's privacy button opens a page, and an ad opens its own.
    private const int AboveAds = Ads.Host.AdLayer.ConsentOrder + 1;

    private static readonly PerWorld<Node?> shown = new();

    /// <summary>From the start on, for every address that nothing opens.</summary>
    public static void Listen() => Links.NothingOpened += address => Show(address);

    /// <summary>A second one takes the place of the first.</summary>
    public static OkPopUpPanelScript Show(string address)
    {
        shown.Value?.Destroy();
        var canvas = Canvas.CreateOverlay(CanvasName, sortOrder: AboveAds);
        canvas.Node.Add<SceneActivator>();
        shown.Value = canvas.Node;
        var panel = new UiRect("Panel", canvas.Rect).FillParent();
        var popUp = new OkPopUpPanelScript();
        var mail = address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
        var text = mail ? MailText(address) : address;
        panel.AddPopUp("Notice", popUp, panel.AddBlackout(), window =>
        {
            popUp.titleText = window.Title("Title", "");
            popUp.messageText = window.Body("Message", "");
            window.Body("Address", text);
            var buttons = new UiRect("Buttons", window).FixedSize(height: KitStyle.ButtonHeight);
            buttons.Add(new HorizontalLayout { Stretch = true, EqualSizes = true, Spacing = KitStyle.Gap });
            Label? copy = null;
            copy = buttons.SecondaryButton("Copy", Texts.Get("link_copy"), () =>
            {
                World.Current.Host.Clipboard = text;
                copy!.Text = Texts.Get("link_copied");
            }).Node.GetBelow<Label>();
            popUp.okButtonText = buttons.MainButton("Ok", "", popUp.OnOkPressed).Node.GetBelow<Label>();
        });
        popUp.SpecialShowPanel(canvas.Node.Destroy, Texts.Get("link_not_opened_title"),
            Texts.Get(mail ? "link_not_opened_mail" : "link_not_opened_web"), Texts.Get("ok"));
        return popUp;
    }

    /// <summary>A mail link reads as the mail itself: whom it goes to, its subject and its text.</summary>
    private static string MailText(string address)
    {
        var link = address["mailto:".Length..];
        var split = link.IndexOf('?', StringComparison.Ordinal);
        var to = Uri.UnescapeDataString(split < 0 ? link : link[..split]);
        var fields = split < 0 ? [] : link[(split + 1)..].Split('&')
            .Select(pair => pair.Split('=', 2))
            .Where(pair => pair.Length == 2 && pair[0] is "subject" or "body")
            .Select(pair => Uri.UnescapeDataString(pair[1]));
        return string.Join("\n\n", new[] { to }.Concat(fields).Where(part => part.Length > 0));
    }
}
