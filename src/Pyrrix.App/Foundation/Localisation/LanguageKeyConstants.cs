using System.Collections.Frozen;

namespace Pyrrix.App.Foundation.Localisation;

/// <summary>The catalogue that turns the name of a key into the key of the translation tables.</summary>
public sealed partial class LanguageKeyConstants() : OnDemandSingleton<LanguageKeyConstants>(nameof(LanguageKeyConstants))
{
    private static readonly FrozenDictionary<string, string> KeysByName = typeof(LanguageKeyConstants).GetFields()
        .Where(field => field.IsLiteral)
        .ToFrozenDictionary(field => field.Name, field => (string)field.GetRawConstantValue()!);

    /// <summary>A name that the catalogue lacks is taken as a table key itself, so a new text needs no entry here.</summary>
    public string GetKeyValue(string name) => KeysByName.GetValueOrDefault(name, name);

    /// <summary>The key of a target, which names it by text or, when that is empty, by member.</summary>
    public string GetKeyValue(string? name, KeyName member) => GetKeyValue(string.IsNullOrEmpty(name) ? member.ToString() : name);
}
