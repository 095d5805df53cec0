namespace Bramblewood;

/// <summary>The properties of one analytics event, in the order given.</summary>
public sealed partial class EventProperties : OrderedDictionary<string, object?>
{
    public EventProperties With(string key, object? value)
    {
        this[key] = value;
        return this;
    }
}
