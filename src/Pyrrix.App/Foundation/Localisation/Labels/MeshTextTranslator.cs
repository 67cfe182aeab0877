namespace Pyrrix.App.Foundation.Localisation.Labels;

/// <summary>One text of a <see cref="MeshTextTranslator"/>.</summary>
public sealed class KeyWorldText
{
    /// <inheritdoc cref="KeyText.Key"/>
    public string Key = "";

    public KeyName KeyEnum;
    public WorldText? Target;
    public bool DontApplyTranslation;

    /// <summary>With <see cref="keepTextWidth"/>, the text is scaled to exactly this width.</summary>
    public float maxTextWidth;

    public bool keepTextWidth;
}

/// <summary>Translates texts that stand in the world, outside any canvas.</summary>
public sealed class MeshTextTranslator : Component
{
    public bool translateOnStart = true;
    public bool translateOnLangChange = true;
    public KeyWorldText[] translationTargets = [];

    private bool translationCalled;

    public void ApplyTranslations()
    {
        translationCalled = true;
        foreach (var target in translationTargets)
        {
            if (target.Target.OrNull() is not { } mesh) continue;
            if (!target.DontApplyTranslation)
            {
                var key = LanguageKeyConstants.Instance.GetKeyValue(target.Key, target.KeyEnum);
                mesh.Text = LanguageManager.Instance.GetLangStringWithDefault(key, mesh.Text);
            }

            if (target is { keepTextWidth: true, maxTextWidth: > 0 } && mesh.Extent.X is > 0 and var length)
            {
                mesh.Node.LocalScale = new Vector3(target.maxTextWidth / length);
            }
        }
    }

    /// <summary>Applies the tables as they are: switching them is the label translator's job.</summary>
    public void OnLanguageChange(string newLangName)
    {
        if (translateOnLangChange) ApplyTranslations();
        TranslationApplyScript.LogLanguageChange(newLangName);
    }

    protected override void OnStart()
    {
        if (translateOnStart && !translationCalled) ApplyTranslations();
    }

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage && argument is string name) OnLanguageChange(name);
    }
}
