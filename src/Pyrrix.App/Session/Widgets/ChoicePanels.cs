using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Tables;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.App.Session.Widgets;

/// <summary>Builds the wish pop-ups, the card-pass banner, the action button and the indicators beside the discard pile.</summary>
public static class ChoicePanels
{
    private const float SuitButtonSize = 216;
    private const float RankButtonSize = 144;
    private const int RanksInRow = 5;
    private const float IndicatorSize = 176;
    private const float DirectionSize = 256;
    private const float ActionWidth = 480;
    private const float CaptionIconSize = 96;
    private const float BadgeSize = 96;

    // The table shows the button at about 0.7 of its size: this is 12 pixels in a 1280x720 window.
    private const int MinCaptionSize = 46;

    /// <summary>Its buttons send the suit's value, 1 for clubs to 4 for spades. It stays until a suit is chosen.</summary>
    public static ChooseSuitPanelScript BuildSuitChoice(UiRect parent, BlackoutPanelScript? blackout, SuitSpritePickerAsset suits, Action<int> onSuit)
    {
        var panel = new ChooseSuitPanelScript { mySuitPicker = suits };
        return parent.AddPopUp("SuitChoice", panel, blackout, window =>
        {
            TableButtons.Translated(panel, window, window.Title("Title", ""), "choose_suit");
            var row = TableButtons.Row(window, "Suits", SuitButtonSize);
            for (var suit = 1; suit <= 4; suit++)
            {
                var value = suit;
                var (button, picture) = TableButtons.PictureButton(row, ((CardSuitEnum)suit).ToString(), SuitButtonSize, inset: 44, face: FixedColors.Cream);
                button.Clicked.Bind(() => onSuit(value));
                panel.suitImages.Add(picture);
            }
        }, closeOnTap: false);
    }

    /// <summary>Button i sends the rank value i + 1, two to ace. It stays until a rank is chosen.</summary>
    public static ChooseRankController BuildRankChoice(UiRect parent, BlackoutPanelScript? blackout, Action<int> onRank)
    {
        var panel = new ChooseRankController();
        var buttons = new List<Button?>();
        parent.AddPopUp("RankChoice", panel, blackout, window =>
        {
            TableButtons.Translated(panel, window, window.Title("Title", ""), "choose_rank");
            var ranks = Enum.GetValues<CardRankEnum>().Where(rank => rank is > CardRankEnum.UNDEFINED and < CardRankEnum.JOKER).ToList();
            foreach (var line in ranks.Chunk(RanksInRow))
            {
                var row = TableButtons.Row(window, $"Ranks{buttons.Count}", RankButtonSize);
                foreach (var rank in line)
                {
                    var button = TableButtons.CaptionButton(row, rank.ToString(), RankButtonSize, RankDisplayScript.CaptionOf(rank));
                    button.Clicked.Bind(() => onRank((int)rank));
                    buttons.Add(button);
                }
            }
        }, closeOnTap: false);
        panel.rankButtons = [.. buttons];
        return panel;
    }

    /// <summary>A banner at the top that leaves the hand free to pick the card.</summary>
    public static CardPassPopUpScript BuildCardPass(UiRect parent)
    {
        var popUp = new CardPassPopUpScript();
        return TableButtons.Banner(parent, "CardPass", popUp, Alignment.Center, new Vector2(0, 380), window =>
            TableButtons.Translated(popUp, window, window.Heading("Text", ""), "select_card_to_pass"));
    }

    /// <summary>
    /// The one action button beside the hand, its picture with a word for it; <paramref name="onClick"/> draws or
    /// passes. The number of cards to draw sits on its corner.
    /// </summary>
    public static DrawOrPassButtonDisplayScript BuildActionButton(UiRect parent, Action onClick)
    {
        var rect = new UiRect("ActionButton", parent, active: false) { Size = new Vector2(ActionWidth, KitStyle.ButtonHeight) };
        var surface = rect.Add(new Picture());
        KitSkin.Surface(rect, SkinKeys.MainButton, SkinKeys.MainButton, stateSprites: true);
        FeltRing.RoundButton(rect);
        var icon = new UiRect("Icon", rect).Pin(Alignment.Center, new Vector2(112)).Add(new Picture { Sprite = Icon("draw"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        KitSkin.Tint(icon, FontColorIds.OnMain);
        var caption = Caption(rect, icon);
        var badge = new UiRect("Count", rect).Pin(Alignment.TopRight, new Vector2(BadgeSize), new Vector2(BadgeSize / 4, BadgeSize / 4));
        var disc = new UiRect("Disc", badge).FillParent();
        disc.Add(new Picture { Color = FixedColors.Red, CornerRadius = BadgeSize / 2, TouchTarget = false });
        var count = new UiRect("Text", badge, active: false).FillParent()
            .Add(new Label { FontSize = KitStyle.HeadingSize, Style = FontStyle.Bold, Color = FixedColors.Cream, Wrap = false });
        disc.Active = false;
        badge.Add(new VisibleWith { leader = count.Node, follower = disc });
        var button = rect.Add(new Button { Target = surface });
        button.Clicked.Bind(onClick);
        var widget = rect.Add(new DrawOrPassButtonDisplayScript
        {
            myImage = icon,
            myDrawNrText = count,
            drawOneSprite = Icon("draw"),
            drawManySprite = Icon("draw-many"),
            acceptSprite = Icon("check"),
            skipSprite = Icon("pass"),
            exchangeSprite = Icon("exchange"),
        });
        rect.Add(new ActionCaption
        {
            picture = icon,
            caption = caption,
            words =
            [
                (widget.drawOneSprite, "action_draw"), (widget.drawManySprite, "action_draw"), (widget.skipSprite, "action_skip"),
                (widget.acceptSprite, "action_done"), (widget.exchangeSprite, "action_swap"),
            ],
        });
        rect.Active = true;
        return widget;
    }

    // The picture leaves the middle for the left, and the word takes the rest, in one line that shrinks to fit.
    private static Label Caption(UiRect button, Picture icon)
    {
        ((UiRect)icon.Node).Pin(Alignment.Left, new Vector2(CaptionIconSize), new Vector2(KitStyle.Padding, 0));
        var edges = new Edges(KitStyle.Padding + CaptionIconSize + KitStyle.Step * 2, 0, KitStyle.Padding, 0);
        var label = new UiRect("Caption", button).FillParent(edges).Add(new Label
        {
            FontSize = KitStyle.HeadingSize,
            Style = FontStyle.Bold,
            BestFit = true,
            BestFitMin = MinCaptionSize,
            Wrap = false,
            Ellipsis = true,
        });
        KitSkin.Text(label, SkinKeys.ButtonFont, FontColorIds.OnMain);
        return label;
    }

    /// <summary>The wished suit, hidden until there is one.</summary>
    public static SuitDisplayScript BuildSuitIndicator(UiRect parent, SuitSpritePickerAsset suits)
    {
        var image = Disc(parent, "WishedSuit").Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        var widget = image.Node.Parent!.Add(new SuitDisplayScript { myImage = image, mySuitPicker = suits });
        widget.SetImageVisible(false);
        return widget;
    }

    /// <summary>The wished rank, as a card's corner prints it.</summary>
    public static RankDisplayScript BuildRankIndicator(UiRect parent)
    {
        var label = Disc(parent, "WishedRank").Add(new Label { FontSize = KitStyle.TitleSize + 16, Style = FontStyle.Bold, Color = FixedColors.Ink, Wrap = false });
        var widget = label.Node.Parent!.Add(new RankDisplayScript { myText = label });
        widget.HideRank();
        return widget;
    }

    /// <summary>An arrow round the piles that turns with the play.</summary>
    public static DirectionDisplayScript BuildDirection(UiRect parent)
    {
        var rect = new UiRect("Direction", parent) { Size = new Vector2(DirectionSize) };
        var arrow = new UiRect("Arrow", rect).Pin(Alignment.Center, new Vector2(DirectionSize));
        var clockwise = Resources.RequireSprite("Shapes/direction-clockwise");
        var image = arrow.Add(new Picture { Sprite = clockwise, Fit = PictureFit.KeepAspect, Color = FixedColors.Cream.WithAlpha(0.9f), TouchTarget = false });
        var animator = rect.Add(new AnimateAThingScript { objToMove = arrow, animsList = [Spin("right", -1), Spin("left", 1)] });
        return rect.Add(new DirectionDisplayScript
        {
            myDirectionImage = image,
            myAnimateAThingScript = animator,
            animRightKey = "right",
            animLeftKey = "left",
            clockwiseSprite = clockwise,
            counterClockwiseSprite = Resources.RequireSprite("Shapes/direction-counter-clockwise"),
        });
    }

    private static Sprite Icon(string name) => Resources.RequireSprite($"Icons/{name}");

    // Where the wish shows: a cream disc, which is there only while the wish is.
    private static UiRect Disc(UiRect parent, string name)
    {
        var holder = new UiRect(name, parent) { Size = new Vector2(IndicatorSize) };
        var disc = new UiRect("Disc", holder).FillParent();
        disc.Add(new Picture { Color = FixedColors.Cream, CornerRadius = IndicatorSize / 2, TouchTarget = false });
        var content = new UiRect("Content", holder).FillParent(new Edges(KitStyle.Gap));
        holder.Add(new VisibleWith { leader = content, follower = disc });
        return content;
    }

    // A quick turn of a third in the way the play now goes, which ends where it began.
    private static AnimateAThingScript.MyAnimData Spin(string name, float way) => new(name,
    [
        new(0, Vector3.Zero, Vector3.One, Vector3.Zero),
        new(0.15f, Vector3.Zero, new Vector3(1.15f), new Vector3(0, 0, way * 60)),
        new(0.35f, Vector3.Zero, Vector3.One, new Vector3(0, 0, way * 120)),
        new(0.36f, Vector3.Zero, Vector3.One, Vector3.Zero),
    ]);
}
