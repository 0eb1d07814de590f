/*
 * Holds either a store or a failure, the other being null, so a caller checks Succeeded before
 * reading one of them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cloudpeak.Desktop.Storage;

/// <summary>Either the opened store or the reason it could not be opened.</summary>
public sealed class StoreOpenResult
{
    private StoreOpenResult(SqlitePreferenceStore? store, StoreOpenFailure? failure)
    {
        Store = store;
        Failure = failure;
    }

    public SqlitePreferenceStore? Store { get; }

    public StoreOpenFailure? Failure { get; }

    /// <summary>
    /// Spares callers a null check on Store after true and on Failure after false; this relies on
    /// the private constructor being reached only through the two factories below.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Store))]
    [MemberNotNullWhen(false, nameof(Failure))]
    public bool Succeeded => Store != null;

    internal static StoreOpenResult Opened(SqlitePreferenceStore store) => new(store, null);

    internal static StoreOpenResult Failed(StoreOpenFailure failure) => new(null, failure);
}
