namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>A page address from the recommendations: absolute, or a path on the game's server.</summary>
public static class StoreAddress
{
    public static string? Resolve(string? address) =>
        string.IsNullOrWhiteSpace(address) ? null
        : Uri.TryCreate(address, UriKind.Absolute, out var absolute) ? absolute.AbsoluteUri
        : new Link(address).Address;
}
