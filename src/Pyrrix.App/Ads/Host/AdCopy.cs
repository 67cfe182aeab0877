using Pyrrix.Client.Services;
using Pyrrix.App.Screens.Kit;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Ads.Host;

/// <summary>
/// The words of a house ad, written over its picture in the game's language: the name of the game, its slogan, the call
/// to action on a button, and the mark that says it is an ad. The pictures carry no words, since the game speaks
/// languages that a picture drawn once cannot.
/// </summary>
internal sealed class AdCopy
{
    public const string MarkKey = "vantor_ad_mark";

    private static readonly Color Gold = Color.Hex(0xffd76e);
    private static readonly Color Paper = FixedColors.Cream;
    private static readonly Color ButtonFace = Color.Hex(0xf7c255);
    private static readonly Color ButtonEdge = Color.Hex(0xa85c16);

    /// <summary>The button's darker lower edge, and the roundness of its corners, as shares of its height.</summary>
    private const float EdgeShare = 0.055f;
    private const float CornerShare = 0.28f;

    private const float ButtonWidthPerHeight = 3.6f;

    private readonly UiRect words;
    private readonly UiRect mark;
    private readonly Label name;
    private readonly Label slogan;
    private readonly UiRect button;
    private readonly Picture buttonEdge;
    private readonly Picture buttonFace;
    private readonly Label action;
    private readonly Label markText;
    private AdDesign design = AdDesign.Banner;

    public AdCopy(UiRect parent)
    {
        words = new UiRect("Words", parent, active: false) { Pivot = new Vector2(0, 1) };
        name = Text(new UiRect("Name", words), Font.ExtraBold, Gold);
        slogan = Text(new UiRect("Slogan", words), Font.SemiBold, Paper);
        button = new UiRect("Button", words);
        buttonEdge = Plain(new UiRect("Edge", button).FillParent(), ButtonEdge);
        var face = new UiRect("Face", button).FillParent();
        buttonFace = Plain(face, ButtonFace);
        action = Text(new UiRect("Caption", face).FillParent(), Font.Bold, Ink);
        mark = new UiRect("Mark", parent, active: false) { Pivot = new Vector2(0, 1) };
        // Opaque, for the word to read the same on any picture: a see-through plate let the stars of a night sky show in it.
        Plain(mark, Night);
        markText = Text(new UiRect("Word", mark).FillParent(), Font.Bold, Paper);
    }

    /// <summary>Shows the words of the ad in that language code, set out as the design has them; null hides them.</summary>
    public void Write(AdWords? said, AdDesign chosen, string language)
    {
        words.Active = mark.Active = said is not null;
        if (said is null) return;
        design = chosen;
        name.Text = said.Name;
        slogan.Text = said.SloganIn(language);
        action.Text = said.ActionIn(language);
        markText.Text = Texts.Get(MarkKey);
        Arrange();
    }

    /// <summary>
    /// Scales the words' design and puts its top left corner at that point of the parent, and the mark at its place from
    /// the ad's corner (both from the parent's top left, y up).
    /// </summary>
    public void Place(Vector2 wordsAt, float wordsScale, Vector2 cornerAt, float cornerScale)
    {
        Place(words, wordsAt, wordsScale);
        var box = design.Mark;
        var x = design.MarkAtRight ? box.Right - mark.Size.X : box.X;
        Place(mark, cornerAt + new Vector2(x, -box.Y) * cornerScale, cornerScale);
    }

    private static void Place(UiRect rect, Vector2 topLeft, float scale)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.AnchoredPosition = topLeft;
        rect.LocalScale = new Vector3(scale, scale, 1);
    }

    private void Arrange()
    {
        words.Size = design.Size;
        Put(name, design.Name);
        Put(slogan, design.Slogan);
        name.Alignment = slogan.Alignment = design.Centred ? Alignment.Center : Alignment.Left;
        // A large name stands out of the scene behind it by a dark rim, as the game's own logo does.
        name.Outline = design.Centred ? new TextOutline(Night, 0.09f) : default;
        slogan.Wrap = design.Centred;
        ArrangeButton(design.Action);
        ArrangeMark(design.Mark);
    }

    private void ArrangeButton(TextBox box)
    {
        action.FontSize = action.BestFitMax = box.FontSize;
        var width = Math.Clamp(action.Measure(box.FontSize).X + box.Height, ButtonWidthPerHeight * box.Height, box.Width);
        var left = box.X + (box.Width - width) / 2;
        button.Pin(Alignment.TopLeft, new Vector2(width, box.Height), new Vector2(left, -box.Y));
        var edge = EdgeShare * box.Height;
        ((UiRect)buttonEdge.Node).SetOffsets(Vector2.Zero, new Vector2(0, -edge));
        ((UiRect)buttonFace.Node).SetOffsets(new Vector2(0, edge), Vector2.Zero);
        buttonEdge.CornerRadius = buttonFace.CornerRadius = CornerShare * box.Height;
    }

    private void ArrangeMark(TextBox box)
    {
        markText.FontSize = markText.BestFitMax = box.FontSize;
        var width = Math.Min(markText.Measure(box.FontSize).X + box.Height * 0.6f, box.Width);
        mark.Size = new Vector2(width, box.Height);
        mark.Get<Picture>()!.CornerRadius = box.Height / 4;
    }

    private static void Put(Label label, TextBox box)
    {
        ((UiRect)label.Node).Pin(Alignment.TopLeft, new Vector2(box.Width, box.Height), new Vector2(box.X, -box.Y));
        label.FontSize = label.BestFitMax = box.FontSize;
    }

    private static Picture Plain(UiRect rect, Color color) => rect.Add(new Picture { Color = color, TouchTarget = false });

    private static Label Text(UiRect rect, Font font, Color color) =>
        rect.Add(new Label { Font = font, Color = color, Wrap = false, BestFit = true, BestFitMin = 4 });
}
