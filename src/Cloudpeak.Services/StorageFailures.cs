using System.Data.Common;
using Cloudpeak.Services.Storage;

namespace Cloudpeak.Services;

/// <summary>
/// A request that fails in the services' own storage (a full disk, a damaged database file, a
/// database server gone away) is answered 503 with the reason, "storage_full" or "storage_failed",
/// and the failure is reported with the database named, so the operator, or the player's log, says
/// what is wrong.
/// </summary>
internal sealed class StorageFailures
{
    private readonly RequestDelegate next;
    private readonly Action<string> report;
    private readonly string database;

    public StorageFailures(RequestDelegate next, Action<string> report, string database)
    {
        this.next = next;
        this.report = report;
        this.database = database;
    }

    public async Task InvokeAsync(HttpContext http)
    {
        try
        {
            await next(http).ConfigureAwait(false);
        }
        catch (DbException e) when (!http.Response.HasStarted)
        {
            var full = StorageErrors.IsFull(e);
            report($"The services could not store {http.Request.Method} {http.Request.Path}: {(full ? "the disk is full" : "the database failed")} ({e.Message}). Database: {database}.");
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            await http.Response.WriteAsJsonAsync(new { error = full ? "storage_full" : "storage_failed" }, http.RequestAborted).ConfigureAwait(false);
        }
    }
}
