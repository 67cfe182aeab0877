using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Services.Hints;

/// <summary>The hint ticker and the hint panel, built under a parent that places them.</summary>
public static class HintWidgets
{
    public const float TickerHeight = 16 * KitStyle.Step;
    private const float SeparatorWidth = 12 * KitStyle.Step;
    private const float SeparatorHeight = 6 * KitStyle.Step;

    /// <summary>
    /// One clipped line that scrolls a hint across the parent's width. It stays hidden until there is a hint, and
    /// shows another one each time it is shown again.
    /// </summary>
    public static ScrollingTextScript Ticker(UiRect parent, string name = "HintTicker")
    {
        var rect = new UiRect(name, parent, active: false) { Size = new Vector2(1200, TickerHeight) };
        rect.FixedSize(height: TickerHeight);
        var main = new UiRect("Ticker", rect).FillParent();
        main.Add(new Picture());
        KitSkin.Surface(main, SkinKeys.PanelSmall);
        var mask = new UiRect("Mask", main).FillParent(new Edges(KitStyle.Padding, KitStyle.Step));
        mask.Add(new Clip());

        var separator = new UiRect("Separator", mask) { Size = new Vector2(SeparatorWidth, SeparatorHeight) };
        separator.Add(new Picture { Sprite = Resources.LoadSprite("DefaultRecApps/star-full"), Fit = PictureFit.KeepAspect });
        var text = new UiRect("Text", mask) { Size = new Vector2(600, TickerHeight - 2 * KitStyle.Step) };
        var label = text.Add(new Label { FontSize = KitStyle.BodySize, BestFitMin = KitStyle.SmallSize, Alignment = Alignment.Center });
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Text);

        var ticker = rect.Add(new ScrollingTextScript
        {
            mainObj = main,
            maskParentObj = mask,
            textObj = label,
            intervalObj = separator,
            // About 20 pixels a second in a window of 1280x720, moved three at a time: slow enough to read as it passes,
            // and few enough steps to cost little. The canvas is 1920 units high, so a unit is 0.375 of a pixel there.
            scrollSpeed = 53,

            // Wide enough for the longest tip on one line at full size.
            maxTextFieldWidth = 6000,
        });
        rect.Active = true;
        return ticker;
    }

    /// <summary>A small card that shows one hint, its text shrunk to fit; hidden until there is one.</summary>
    public static HintsPanelScript Panel(UiRect parent, string name = "HintPanel")
    {
        var holder = new UiRect(name, parent, active: false) { Size = new Vector2(720, 200) };
        var card = new UiRect("Card", holder).FillParent();
        card.Add(new Picture());
        KitSkin.Surface(card, SkinKeys.PanelSmall);

        // A long tip in a wordy language shrinks to stay inside the card.
        var text = new UiRect("Text", card).FillParent(new Edges(KitStyle.Padding, KitStyle.Step * 2))
            .Add(new Label { FontSize = KitStyle.BodySize, BestFit = true, BestFitMin = KitStyle.SmallSize, Alignment = Alignment.Left });
        KitSkin.Text(text, SkinKeys.TextFont, FontColorIds.Muted);
        var panel = holder.Add(new HintsPanelScript { hintText = text, hintPanelObj = card });
        holder.Active = true;
        return panel;
    }
}
