namespace Bramblewood.Engine;

/// <summary>The one door to the outside. The same host and the same inputs give the same game, with or without a window.</summary>
public sealed class Host
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>The device's clock and time zone.</summary>
    public required TimeProvider Clock { get; init; }

    public required int Seed { get; init; }

    /// <summary>Where saves, logs and downloads live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where the asset package that shipped with the game lies, beside the program.</summary>
    public static string ShippedPackageFolder => Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>The asset package that shipped with the game.</summary>
    public string PackageFolder { get; init; } = ShippedPackageFolder;

    /// <summary>Carries every HTTP request. Without one the device is offline.</summary>
    public HttpMessageHandler? Http { get; init; }

    /// <summary>In tests and tools a fault ends the run; for a player it is logged and the frame goes on.</summary>
    public bool FailsOnFault { get; init; }

    /// <summary>Offers a native service under the type by which the game asks for it. Disposable ones end with the run.</summary>
    public Host Provide<T>(T service)
        where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T Service<T>()
        where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    internal void DisposeServices()
    {
        foreach (var service in services.Values.OfType<IDisposable>().Distinct())
            service.Dispose();
    }

    internal void AbandonServices()
    {
        foreach (var service in services.Values.OfType<IDisposable>().Distinct())
            RunLocals.AbandonOrDispose(service);
    }
}
