namespace Cloudpeak.Services.Endpoints;

/// <summary>The advert account ids for a game built without them: plain text, the application id, one blank, the slot id.</summary>
internal static class AdConfigEndpoint
{
    public static void Map(WebApplication app, ServicesContext context)
    {
        app.MapGet("/server/clan/ad", () =>
        {
            var appId = context.Options.AdAppId.Trim();
            var slotId = context.Options.AdSlotId.Trim();
            if (appId.Length == 0 || slotId.Length == 0 || appId.Contains(' ') || slotId.Contains(' '))
            {
                return Results.Text("no advert account configured", "text/plain; charset=utf-8", statusCode: StatusCodes.Status503ServiceUnavailable);
            }

            return Results.Text(appId + " " + slotId, "text/plain; charset=utf-8");
        });
    }
}
