/*
 * Keeps each player's friends list as rows that point from the owner to the friend. Adding
 * resolves the query through Profiles and then checks and inserts in one database write; removing
 * touches the owner's row alone, so the other player's list stays as it was.
 */
using Microsoft.EntityFrameworkCore;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Accounts;

/// <summary>Friendship is one-way: a list that a player keeps, in the order of adding.</summary>
internal sealed class Friends(Database database, Profiles profiles, ServerLimits limits)
{
    public List<AccountInfo> List(string id) => database.Read(db => db.Friendships
        .Where(friendship => friendship.AccountId == id)
        .OrderBy(friendship => friendship.Id)
        .Select(friendship => friendship.Friend.ToInfo())
        .ToList());

    public Task AddAsync(string id, AccountQuery query)
    {
        // Resolved to an id first, so a player who enters their own display name is caught below
        // too.
        var friendId = profiles.Find(query).Id;
        Require.Argument(friendId != id, "A player cannot be their own friend.");
        return database.WriteAsync(db =>
        {
            var own = db.Friendships.Where(friendship => friendship.AccountId == id);
            Require.That(!own.Any(friendship => friendship.FriendId == friendId), ErrorCode.AlreadyFriends, "Already a friend.");
            // Checked after the duplicate, so re-adding a friend to a full list still reports
            // AlreadyFriends.
            Require.That(own.Count() < limits.FriendsPerAccount, ErrorCode.NotAllowed, "The friends list is full.");
            db.Friendships.Add(new Friendship { AccountId = id, FriendId = friendId });
        });
    }

    public Task RemoveAsync(string id, string friendId) => database.WriteAsync(db =>
    {
        // ExecuteDelete runs at once and returns the number of rows deleted; 0 means there was no
        // such friendship.
        var removed = db.Friendships.Where(friendship => friendship.AccountId == id && friendship.FriendId == friendId).ExecuteDelete();
        Require.That(removed > 0, ErrorCode.NotFriends, "That player is not a friend.");
    });
}
