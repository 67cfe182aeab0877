/*
 * Switches a single button between its draw, pass, accept and exchange looks. The public image
 * setters go through Show, which also makes the button visible, so a caller needs SetButtonVisible
 * only to hide it or bring it back unchanged.
 */
using System.Globalization;

namespace Pyrrix.App.Session.Widgets;

/// <summary>The one action button beside the hand. Its picture says what a click will do.</summary>
public sealed class DrawOrPassButtonDisplayScript : Component
{
    public Picture? myImage;
    public Label? myDrawNrText;
    public Sprite? drawOneSprite;
    public Sprite? drawManySprite;
    public Sprite? acceptSprite;
    public Sprite? skipSprite;
    public Sprite? exchangeSprite;

    public void SetButtonVisible(bool visible) => Node.Active = visible;

    public void SetDrawOneImage() => Show(drawOneSprite);

    public void SetDrawCardsImage(int cards) => Show(drawManySprite, cards);

    public void SetLoseTurnImage() => Show(skipSprite);

    public void SetDoneImage() => Show(acceptSprite);

    public void SetExchangeImage() => Show(exchangeSprite);

    public void HideDrawText() => myDrawNrText?.Node.Active = false;

    public void SetDrawTextValue(int number)
    {
        myDrawNrText?.Node.Active = true;
        myDrawNrText?.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A count puts its number on the label, even 0; null hides the label, so that a number from an
    /// earlier draw does not linger on another picture.
    /// </summary>
    private void Show(Sprite? sprite, int? count = null)
    {
        SetButtonVisible(true);
        // Without a picture the button still appears, but its label is left as it was.
        if (myImage is null) return;
        if (count is { } number) SetDrawTextValue(number);
        else HideDrawText();
        myImage.Sprite = sprite;
    }
}
