namespace Pyrrix.App.Foundation.Seams;

/// <summary>What the menus need to know of the local player's account and friends.</summary>
public interface IPlayerAccounts
{
    /// <summary>Empty while the player has no account.</summary>
    string LocalBackendId { get; }

    /// <summary>False while no friends list has been fetched.</summary>
    bool IsFriend(string backendId);
}
