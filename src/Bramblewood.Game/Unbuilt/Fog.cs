/*
 * Reports a fixed fog status of 0; no fog state is held.
 */
namespace Bramblewood.Event;

public partial class Fog : Component
{
    public int fogStatus => 0;
}
