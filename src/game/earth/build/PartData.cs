namespace Game;

/// <summary>One catalogue entry: the resource path of a part template.</summary>
public sealed class PartData
{
    public string pathFile = "";

    public void setPartData(string setPath) => pathFile = setPath;

    public string getPath() => pathFile;
}
