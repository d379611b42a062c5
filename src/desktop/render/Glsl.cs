namespace Desktop;

/// <summary>GLSL 3.30 pieces shared by the scene's shaders.</summary>
internal static class Glsl
{
    public const string Version = "#version 330 core\n";

    /// <summary>
    /// Depth written by every scene fragment. With reversed Z it is the rasteriser's own and the shader
    /// writes none, which keeps the early depth test (on a software rasteriser the difference between
    /// shading hidden fragments or not). With LOG_DEPTH defined it is log2(1 + w) · uLogDepth, where w is
    /// the view depth handed down by the vertex shader, which keeps relative precision constant from the
    /// near plane to millions of units away (uLogDepth = 0, for orthographic cameras, keeps the rasteriser's).
    /// </summary>
    public const string DepthOut = """
        #ifdef LOG_DEPTH
        uniform float uLogDepth;
        in float vClipW;
        void writeDepth() {
            gl_FragDepth = uLogDepth > 0.0 ? log2(max(1e-6, 1.0 + vClipW)) * uLogDepth : gl_FragCoord.z;
        }
        #else
        void writeDepth() { }
        #endif
        """ + "\n";
}
