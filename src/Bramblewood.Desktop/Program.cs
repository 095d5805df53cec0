using Bramblewood.Desktop;

NativeHeap.ReturnLargeBlocks();

// One game runs here: its steps may let go of the pictures it has not drawn lately, whether or not frames are drawn.
TextureCache.Shared.TrimsAsRunsStep = true;

// The window takes a while to open, and the package's list as long to read.
AssetPackage.ReadAhead(Host.ShippedPackageFolder);
try
{
    using var dataFolder = DataFolder.Claim();
    using var window = new GameWindow();
    using var loop = new GameLoop(window, dataFolder.Path);
    loop.Run();
    return 0;
}
catch (StartupException reason)
{
    Console.Error.WriteLine(reason.Message);
    return 1;
}
