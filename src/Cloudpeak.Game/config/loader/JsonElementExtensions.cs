using System.Text.Json;

namespace Cloudpeak.Game.Config;

internal static class JsonElementExtensions
{
    /// <summary>The member's value when it is a JSON number with a whole 64-bit value.</summary>
    public static bool TryGetInt64Number(this JsonElement member, out long value)
    {
        value = 0;
        return member.ValueKind == JsonValueKind.Number && member.TryGetInt64(out value);
    }
}
