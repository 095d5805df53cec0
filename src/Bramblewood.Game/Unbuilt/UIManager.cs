/*
 * Opens no UI: OpenUI returns null and IsExistUI is false for any module, so check the result
 * first.
 */
namespace CorvaneGame;

public partial class UIManager : Singleton<UIManager>
{
    public void Init() { }

    public Component? OpenUI(ModuleEnum module, params object?[] args) => null;

    public void CloseUI(ModuleEnum module) { }

    public bool IsExistUI(ModuleEnum module) => false;
}
