namespace Pyrrix.App.Foundation.Localisation.Labels;

/// <summary>Finds the label of a button by the name of the button's node.</summary>
public sealed class LanguageTranslator : Component
{
    public Label? FindBtnTextOnScene(string buttonName)
    {
        if (World.Find(buttonName)?.Get<Button>() is not { } button)
        {
            Log.Warning($"Can't find {buttonName} button on the scene");
            return null;
        }

        var label = button.Node.GetBelow<Label>();
        if (label is null) Log.Warning($"Can't find text component in the {buttonName} button");
        return label;
    }
}
