using System.Collections;
using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>
/// The name-entry popup: only letters and digits stay as they are typed; OK takes a name of three or more.
/// The panel rises while the name is edited, so the field stays clear of whatever covers the bottom.
/// </summary>
public sealed class PopupInputName : PopupBase
{
    public const float EditRaise = 150f;

    public InputField textNickInput = null!;
    bool wasEditing;

    public bool IsOpen => parent.activeSelf;

    public void Wire()
    {
        textNickInput.characterLimit = NameRule.MaxLength;
        textNickInput.onValueChanged.AddListener(Filter);
        textNickInput.onEndEdit.AddListener(Filter);
    }

    public void Show()
    {
        textNickInput.SetTextWithoutNotify(StatsData.UserName);
        Open();
    }

    void Filter(string text) => textNickInput.SetTextWithoutNotify(NameRule.Filter(text));

    protected override void Update()
    {
        if (textNickInput.isFocused == wasEditing) return;
        wasEditing = textNickInput.isFocused;
        TweenManager.Kill(popup);
        popup.MoveAnchoredY(wasEditing ? EditRaise : 0f, 0.25f).SetEase(Ease.InOutFlash);
    }

    public void ClickOK()
    {
        var name = NameRule.Filter(textNickInput.text);
        if (!NameRule.IsAccepted(name))
        {
            LoadingManager.Instance?.SetToast(NameRule.TooShort, 1.5f, richText: true);
            return;
        }
        StatsData.UserName = name;
        LoadingManager.Instance?.SetToast(NameRule.Saved, 1.5f);
        CtrHome.Instance?.StartCoroutine(NextFrame());
        Close();
    }

    static IEnumerator NextFrame()
    {
        yield return null;
        CtrHome.Instance?.SetProfileInfo();
        ProfileManager.Instance?.SetProfileData();
    }
}
