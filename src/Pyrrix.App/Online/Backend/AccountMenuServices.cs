using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Online.Status;

namespace Pyrrix.App.Online.Backend;

/// <summary>What the menus' player rows and online buttons ask of the account and of the services' status.</summary>
internal sealed class AccountMenuServices : IOnlinePlay
{
    public bool GetServiceStatus(Service service) => ServicesController.instance?.GetServiceStatus(service) ?? false;

    public void AddFriend(int idType, string id) => BackendController.Instance.AddFriend((FriendIdType)idType, id);

    public void RemoveFriend(string id) => BackendController.Instance.RemoveFriend(id);

    public void SendInvitation(string id, string? roomName, string gameType) => BackendController.Instance.SendInvitation(id, roomName, gameType);
}
