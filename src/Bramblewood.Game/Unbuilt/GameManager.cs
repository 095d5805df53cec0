/*
 * Takes the open-URL notification and does nothing with it.
 */
namespace Bramblewood;

public partial class GameManager
{
    public void OnOpenUrlActive() { }
}
