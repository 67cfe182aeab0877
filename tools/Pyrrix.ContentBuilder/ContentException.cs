namespace Pyrrix.ContentBuilder;

/// <summary>A mistake in the sources, worded for whoever authored them.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>Does the work, and says of any mistake in its sources where it was met.</summary>
    public static T In<T>(string place, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is ContentException or IOException or FormatException
            or System.Xml.XmlException or System.Text.Json.JsonException)
        {
            throw new ContentException($"{place}: {error.Message}");
        }
    }
}
