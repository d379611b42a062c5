namespace Platform;

/// <summary>A file holds more bytes than its reader accepts; nothing of it was returned.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string path, int maxBytes)
        : base($"'{path}' is larger than {maxBytes} bytes") => MaxBytes = maxBytes;

    public FileTooLargeException() { }

    public FileTooLargeException(string message) : base(message) { }

    public FileTooLargeException(string message, Exception inner) : base(message, inner) { }

    /// <summary>The cap the file exceeded, bytes.</summary>
    public int MaxBytes { get; }
}
