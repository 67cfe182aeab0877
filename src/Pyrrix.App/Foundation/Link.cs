using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrrix.App.Foundation;

/// <summary>A web address in the settings: either absolute, or a path on the server that the game is using.</summary>
[JsonConverter(typeof(AsText))]
public sealed record Link(string Target)
{
    public string Address => new Uri(AppSettings.Current.Server, Target).AbsoluteUri;

    /// <summary>False, with the reason in the log, when no browser took it.</summary>
    public bool Open() => Links.OpenWeb(Address);

    private sealed class AsText : JsonConverter<Link>
    {
        public override Link Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            new(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, Link value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Target);
    }
}
