/*
 * Fills one game's tile: OnLoaded either hides the whole node or passes the game, its two pictures
 * and the extra click trigger to the icon button and writes the name.
 */
namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>One recommended game on the box: its icon button and its name. Hidden when a picture is missing.</summary>
public sealed class RecAppPanel : Component
{
    public AppIconBtn? appIconBtn;
    public Label? appNameLabel;
    public Trigger? additionalOnClick;

    public static bool Validate(RecommendedGame? app) => app?.validate() == true;

    public void OnLoaded(RecommendedGame? app)
    {
        if (app is null || !Validate(app))
        {
            Node.Active = false;
            return;
        }

        Node.Active = true;
        if (appIconBtn is { } button)
        {
            // The button reads this game only when it is clicked, so loading another game
            // redirects later clicks without adding a listener.
            button.rgApp = app;
            if (button.rawImg is not null) button.rawImg.Sprite = app.imageNormal;
            if (button.spriteImg is not null) button.spriteImg.Sprite = AppIconBtn.TexToSprite(app.imageNormal);
            (button.textureNormal, button.textureSelected) = (app.imageNormal, app.imageSelected);
            button.additionalOnClick = additionalOnClick;
        }

        if (appNameLabel is not null) appNameLabel.Text = app.appName;
    }
}
