namespace Korvalis.Core.Shell;

/// <summary>A file the user picked to save into: the stream open for writing and the name to tell the user.</summary>
public sealed record SaveTarget(Stream Stream, string Name);
