namespace Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>Were the library or a call not found, the memory would silently stay with the C library.</summary>
    [Fact]
    public void OnLinuxTheCallsReachTheCLibrary()
    {
        NativeHeap.Install();
        NativeHeap.Trim();

        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.IsActive);
    }
}
