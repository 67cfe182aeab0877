using System.Globalization;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend;

/// <summary>How a <see cref="PlayerData"/> is made from the backend's records, and how its avatar travels as an address.</summary>
public static class PlayerRecords
{
    extension(PlayerData player)
    {
        /// <summary>The display name, or the backend id while there is none.</summary>
        public string Name => string.IsNullOrEmpty(player.backendDisplayName) ? player.backendId ?? "" : player.backendDisplayName;

        /// <summary>The development login's id inside the engine's editor, where the flag tells two players apart.</summary>
        public string EngineEditorPlayerId => player.engineEditorOtherPlayer ? "engineEditorOtherPlayerId" : "engineEditorPlayerId";

        /// <summary>The avatar service's address with the set and the avatar as its query; the app never downloads it.</summary>
        public string AvatarURL => string.Create(
            CultureInfo.InvariantCulture, $"{AppSettings.Current.avatarServiceBaseUrl.Address}?setId={player.avatarSetId}&id={player.avatarId}");

        /// <summary>Leaves the avatar as it was when the address is absent, not absolute, or lacks either number.</summary>
        public void ParseAvatarUrl(string? url)
        {
            if (url is null || !Uri.TryCreate(url, UriKind.Absolute, out var address)) return;
            var query = Utils.DecodeQueryParameters(address);
            if (Number(query, "setId") is { } setId && Number(query, "id") is { } id)
            {
                (player.avatarSetId, player.avatarId) = (setId, id);
            }
        }

        public static PlayerData FromAccountRecord(AccountInfo account) => With(account.Id, account.DisplayName, account.AvatarUrl);

        public static PlayerData FromFriendRecord(AccountInfo friend) => With(friend.Id, friend.DisplayName, friend.AvatarUrl);

        public static PlayerData FromLeaderboadEntry(LeaderboardEntry entry) => With(entry.Id, entry.DisplayName, entry.AvatarUrl);
    }

    private static PlayerData With(string id, string displayName, string? avatarUrl)
    {
        var player = new PlayerData { backendId = id, backendDisplayName = displayName };
        player.ParseAvatarUrl(avatarUrl);
        return player;
    }

    private static int? Number(Dictionary<string, string> query, string key) =>
        query.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
}
