namespace Tetherfall.Tests.Desktop;

/// <summary>Tests that open the native window or sound device run alone: the device is one per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeDeviceCollection
{
    public const string Name = "Native device";
}
