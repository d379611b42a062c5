namespace Platform;

/// <summary>Receives log entries; called on whatever thread logged, so it must be thread-safe.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
