using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.App.Foundation.Events;

[SuppressMessage("Naming", "CA1712", Justification = "The members appear alone in the log.")]
public enum Service
{
    ServiceGameServices,
    ServiceBackend,
    ServiceRealtime,
    ServiceAppPlatform,
}

/// <summary>Says that one of the online services came up or went down.</summary>
public sealed record ServiceUpdate(Service service, bool online)
{
    /// <summary>The form in which the log shows a report.</summary>
    public override string ToString() => $"ServiceUpdate: {service} online: {online}";
}
