namespace Cloudpeak.Desktop.Storage;

/// <summary>Why the save could not be opened.</summary>
/// <param name="Kind">What went wrong, for the host to decide how to react.</param>
/// <param name="Message">A line for the log and the console, naming the file or folder.</param>
/// <param name="PlayerMessage">The same in Chinese, for the window the host shows before it exits.</param>
public sealed record StoreOpenFailure(StoreFailureKind Kind, string Message, string PlayerMessage);
