/*
 * Answers no to both display questions without looking at ShowNewClothTips, which keeps whatever
 * was last set.
 */
namespace Bramblewood;

public partial class ClothesUpdateNoticeManager : Singleton<ClothesUpdateNoticeManager>
{
    public void Init() { }

    public bool ShowNewClothTips { get; set; }

    public bool IsShowUI_UINewClothesNotice() => false;

    public bool IsShowTip_UIFrame() => false;
}
