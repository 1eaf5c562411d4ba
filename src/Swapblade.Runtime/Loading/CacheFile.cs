namespace Swapblade.Runtime.Loading;

/// <summary>Where a source keeps its art for the next start: a folder and the file in it.</summary>
public readonly record struct CacheFile(string Directory, string Name);
