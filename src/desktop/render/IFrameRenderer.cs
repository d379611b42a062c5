using Platform;

namespace Desktop;

/// <summary>Draws what the runtime's rendering and widget state hold. Main thread, with the window's context current.</summary>
internal interface IFrameRenderer : IDisposable
{
    /// <summary>Draws one frame into the window's default framebuffer of <paramref name="width"/>×<paramref name="height"/> pixels.</summary>
    void Draw(Runtime runtime, int width, int height);

    /// <summary>The frame just drawn as RGBA rows from the top, 4 bytes a pixel.</summary>
    byte[] ReadPixels(int width, int height);
}
