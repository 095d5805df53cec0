namespace Bramblewood;

/// <summary>Why an upload of the cloud copy is asked for.</summary>
public enum StorageType
{
    None,
    LevelUp,
    FogCleared,
    Offline,
    Force,
    Offer,
    Manual,
    Facebook,
}
