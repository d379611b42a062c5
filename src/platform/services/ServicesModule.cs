namespace Platform;

/// <summary>The services' part of the frame: posted main-thread actions at its start; at the end of the
/// run, pending preferences are saved, requests aborted and the log file closed.</summary>
internal sealed class ServicesModule(Runtime runtime) : RuntimeModule
{
    private FileLogSink? fileSink;

    public void AddSink(FileLogSink sink)
    {
        fileSink = sink;
        runtime.Log.AddSink(sink);
    }

    public override void FrameBegin() => runtime.MainThread.Run();

    public override void Dispose()
    {
        runtime.Preferences.SaveIfChanged();
        runtime.Http.Dispose();
        if (fileSink is not null)
        {
            runtime.Log.RemoveSink(fileSink);
            fileSink.Dispose();
        }
    }
}
