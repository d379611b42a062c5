using System.Globalization;
using System.Text;
using Platform;

namespace Demos;

public sealed partial class FrameRateTester
{
    /// <summary>The result file's text: a header line, then one line per case in list order.</summary>
    public string ResultTable()
    {
        var sb = new StringBuilder("Mode,OP,OP interval,Kepler Opt,result\n");
        foreach (var c in tests)
        {
            sb.AppendFormat(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4}\n", c.mode, c.orbitP, c.opInterval, c.keplerOpt, c.result);
        }
        return sb.ToString();
    }

    /// <summary>Replaces the result file as a whole (write beside, flush, rename); a failure is logged, not thrown.</summary>
    private void WriteFile(string text)
    {
        try
        {
            if (Path.IsPathRooted(resultFile))
            {
                var full = Path.GetFullPath(resultFile);
                new DataFolder(Path.GetDirectoryName(full)!).WriteAllTextAtomic(Path.GetFileName(full), text);
            }
            else
            {
                Runtime.Files.WriteAllTextAtomic(resultFile, text);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            DemoLog.Error($"Could not write the result file '{resultFile}': {e.Message}");
        }
    }
}
