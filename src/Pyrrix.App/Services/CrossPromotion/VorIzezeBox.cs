using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>
/// The start view's box of recommended games and rating stars, built to fill its parent. The view rewrites it in a new
/// language by setting <see cref="VorIzezePanel.MainLanguageISOCode"/> and clicking its title.
/// </summary>
public static class VorIzezeBox
{
    private const float IconSize = 28 * KitStyle.Step;
    private const float StarSize = 17 * KitStyle.Step;
    private const float HeadingHeight = 12 * KitStyle.Step;
    private const int StarCount = 5;

    /// <summary>Lifts the icon so that icon and name together sit in the middle of their tile.</summary>
    private const float IconOffset = 5 * KitStyle.Step;

    public static VorIzezePanel Build(UiRect parent, string name = "VorIzezeBox")
    {
        var box = new UiRect(name, parent, active: false).FillParent();
        var background = box.Add(new Picture());
        KitSkin.Surface(box, SkinKeys.PanelMedium);

        var apps = Part(box, "Apps");
        var (titleButton, title) = TitleButton(apps);
        var rate = Part(box, "Rate");
        var rateTop = Heading(rate, "Heading", "");
        var thanks = Part(box, "Thanks");
        var thanksText = Heading(thanks, "Heading", "");
        thanksText.Rect.Pin(Alignment.Center, new Vector2(960, HeadingHeight));

        var textsChanged = new Trigger();
        var accept = rate.SecondaryButton("Accept", "");
        accept.Rect.Pin(Alignment.Bottom, new Vector2(560, KitStyle.ButtonHeight));
        accept.Interactable = false;

        var panel = box.Add(new VorIzezePanel
        {
            backgroundImg = background,
            titleText = title,
            titleButton = titleButton,
            appPanel1 = App(apps, "App1", -1),
            appPanel2 = App(apps, "App2", 0),
            appPanel3 = App(apps, "App3", 1),
            mainPanels = [apps, rate, thanks],
            rateButtons = [.. Enumerable.Range(0, StarCount).Select(i => Star(rate, i))],
            acceptRateButton = accept,
            rateTopText = rateTop,
            rateButtonText = accept.Node.Child("Text")!.Get<Label>(),
            onTextsChangedEngineEvent = textsChanged,
        });
        textsChanged.Bind(() => thanksText.Text = panel.rtgThanksText);
        box.Active = true;
        return panel;
    }

    private static UiRect Part(UiRect box, string name) => new UiRect(name, box).FillParent(new Edges(KitStyle.Padding));

    private static (Button, Label) TitleButton(UiRect apps)
    {
        var rect = new UiRect("Title", apps);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0, HeadingHeight), Vector2.Zero);
        var label = Heading(rect, "Text", "");
        label.Rect.FillParent();
        return (rect.Add(new Button { Target = label, Colors = StateColors.Default }), label);
    }

    private static Label Heading(UiRect parent, string name, string text)
    {
        var label = parent.Heading(name, text);
        label.Rect.Pin(Alignment.Top, new Vector2(960, HeadingHeight));
        return label;
    }

    /// <summary>A game's tile: the icon, with its name under it. Tiles sit at a third of the width each.</summary>
    private static RecAppPanel App(UiRect apps, string name, int column)
    {
        var tile = new UiRect(name, apps);
        var share = 0.5f + column / 3f;
        (tile.AnchorMin, tile.AnchorMax, tile.Pivot) = (new Vector2(share - 1 / 6f, 0), new Vector2(share + 1 / 6f, 1), new Vector2(0.5f, 0.5f));
        tile.SetOffsets(Vector2.Zero, new Vector2(0, -HeadingHeight));

        var iconRect = new UiRect("Icon", tile).Pin(Alignment.Center, new Vector2(IconSize), new Vector2(0, IconOffset));
        var icon = iconRect.Add(new Picture { Fit = PictureFit.KeepAspect, CornerRadius = 4 * KitStyle.Step });
        var button = iconRect.Add(new AppIconBtn { rawImg = icon, Target = icon });

        var nameRect = new UiRect("Name", tile);
        (nameRect.AnchorMin, nameRect.AnchorMax, nameRect.Pivot) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 1));
        (nameRect.SizeDelta, nameRect.AnchoredPosition) = (new Vector2(-KitStyle.Step * 2, 8 * KitStyle.Step), new Vector2(0, IconOffset - IconSize / 2 - KitStyle.Step * 2));
        var label = nameRect.Add(new Label { FontSize = KitStyle.BodySize, BestFit = true, BestFitMin = KitStyle.SmallSize, Wrap = false });
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Text);
        return tile.Add(new RecAppPanel { appIconBtn = button, appNameLabel = label, additionalOnClick = new Trigger() });
    }

    /// <summary>
    /// A star button: the empty star, and over it, shown once chosen, the full one. The row sits midway between the
    /// heading at the top and the button at the bottom, however high the box is.
    /// </summary>
    private static Button Star(UiRect rate, int index)
    {
        var offset = new Vector2((index - (StarCount - 1) / 2f) * (StarSize + 3 * KitStyle.Step), (KitStyle.ButtonHeight - HeadingHeight) / 2);
        var rect = new UiRect($"Star{index + 1}", rate).Pin(Alignment.Center, new Vector2(StarSize), offset);
        var empty = rect.Add(new Picture { Fit = PictureFit.KeepAspect });
        var full = new UiRect("Full", rect, active: false).FillParent();
        full.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        return rect.Add(new Button { Target = empty });
    }
}
