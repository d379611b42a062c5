namespace Desktop;

/// <summary>A failure the user can act on, reported as its one plain sentence with a non-zero exit.</summary>
internal sealed class StartupException(string sentence) : Exception(sentence);
