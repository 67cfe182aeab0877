/*
 * Stores one file per account as a database row and serves it back with the content type it was
 * uploaded with. Both directions first check that the requested path is the one derived from the
 * account id. An upload is read fully into memory before the database write starts; inside that
 * write the old row goes, the two size caps are checked and the new row is added.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.EntityFrameworkCore;
using Microsoft.Net.Http.Headers;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Services;

/// <summary>Each account's statistics file. It lives in the database: a path is only ever compared, never opened.</summary>
internal sealed class CloudStorage(Database database, ServerLimits limits)
{
    private const int MaxContentTypeLength = 128;

    public IResult Download(string accountId, string path)
    {
        RequireOwn(accountId, path);
        var file = database.Read(db => db.CloudFiles.AsNoTracking().FirstOrDefault(file => file.AccountId == accountId))
            ?? throw new ServiceException(ErrorCode.NotFound, "There is no copy in the cloud.");
        return Results.Bytes(file.Content, file.ContentType);
    }

    /// <summary>Accounts cost nothing, so the bytes of the files that come from one network address are capped as well.</summary>
    public async Task UploadAsync(string accountId, string path, HttpRequest request)
    {
        RequireOwn(accountId, path);
        var contentType = request.ContentType ?? "";
        Require.Argument(contentType.Length <= MaxContentTypeLength && MediaTypeHeaderValue.TryParse(contentType, out _),
            "An upload needs a content type.");

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var address = request.HttpContext.CallerAddress();
        await database.WriteAsync(db =>
        {
            // This runs at once, so the sums below no longer hold the file being replaced. With a
            // cap of 100, 95 stored and 10 of them this account's, a new file of 12 fits as 85 +
            // 12 = 97.
            db.CloudFiles.Where(file => file.AccountId == accountId).ExecuteDelete();
            Require.That(db.CloudFiles.Sum(file => (long)file.Content.Length) + body.Length <= limits.CloudBytes,
                ErrorCode.Unreachable, "The cloud storage is full.");
            // Counts the rows by the address of their last upload, whichever account they belong
            // to.
            Require.That(
                db.CloudFiles.Where(file => file.Address == address).Sum(file => (long)file.Content.Length) + body.Length
                    <= limits.CloudBytesPerAddress,
                ErrorCode.Unreachable, "The files from this network address take their whole share of the cloud storage.");
            db.CloudFiles.Add(
                new CloudFile { AccountId = accountId, ContentType = contentType, Content = body.ToArray(), Address = address });
        });
    }

    /// <summary>
    /// The comparison is exact, including case.
    /// </summary>
    private static void RequireOwn(string accountId, string path) =>
        Require.That(path == CloudFiles.StatsPath(accountId), ErrorCode.NotAllowed, "This file is not the player's own.");
}
