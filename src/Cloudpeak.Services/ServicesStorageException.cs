namespace Cloudpeak.Services;

/// <summary>The services cannot start on the database their settings name; the message says which setting, never its secret.</summary>
public sealed class ServicesStorageException : Exception
{
    public ServicesStorageException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
