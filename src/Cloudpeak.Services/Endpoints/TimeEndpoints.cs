using System.Globalization;
using Cloudpeak.Services.Security;

namespace Cloudpeak.Services.Endpoints;

/// <summary>
/// The two time stamps the login view asks for: a public-style one read by GET, and the game's own
/// one, which answers only a request signed with the shared suffix.
/// </summary>
internal static class TimeEndpoints
{
    public const string OkCode = "0000";
    public const string BadRequestCode = "1001";
    public const string BadSignCode = "1002";
    public const string ReplayCode = "1003";

    public static void Map(WebApplication app, ServicesContext context)
    {
        app.MapGet("/gw/mtop.common.getTimestamp/", () =>
        {
            var millis = context.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
            return Results.Json(new
            {
                api = "mtop.common.getTimestamp",
                v = "*",
                ret = new[] { "SUCCESS::接口调用成功" },
                data = new { t = millis.ToString(CultureInfo.InvariantCulture) },
            });
        });

        app.MapPost("/quillGame/api/getTime", async (HttpRequest request) =>
        {
            if (!request.HasJsonContentType())
            {
                return Refuse(StatusCodes.Status415UnsupportedMediaType, BadRequestCode, "请求格式错误");
            }

            var (body, error) = await BoundedBody.ReadObjectAsync(request, context.Options.MaxSmallBodyBytes).ConfigureAwait(false);
            if (error != null)
            {
                return Refuse(StatusCodes.Status400BadRequest, BadRequestCode, "请求格式错误");
            }

            var time = BoundedBody.String(body, "time");
            var sign = BoundedBody.String(body, "sign");
            if (time == null || sign == null || time.Length is 0 or > 16 || !time.All(char.IsAsciiDigit))
            {
                return Refuse(StatusCodes.Status400BadRequest, BadRequestCode, "请求格式错误");
            }

            // Without a configured suffix no signature can be right.
            if (context.Options.SignSuffix.Length == 0 || !TimeSignature.Check(time, sign, context.Options.SignSuffix))
            {
                return Refuse(StatusCodes.Status403Forbidden, BadSignCode, "签名错误");
            }

            // The signature covers only the random number, so a captured request stays valid: each number is good once.
            if (!context.TimeReplays.FirstUse(time))
            {
                return Refuse(StatusCodes.Status403Forbidden, ReplayCode, "重复的请求");
            }

            return Results.Json(new { code = OkCode, timeStamp = context.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() });
        });
    }

    private static IResult Refuse(int status, string code, string message) => Results.Json(new { code, message }, statusCode: status);
}
