using Carrom.Game.App;
using Carrom.Game.Art.Ui;
using Carrom.Game.Economy;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>
/// The avatar and name editor: every avatar to choose from, the chosen one large, and the name. The name
/// keeps the name rule: only letters and digits stay as they are typed, and a name under three is refused
/// with the short-name toast, leaving the stored name as it was.
/// </summary>
public sealed class Popup_UserProfile : PopupBase
{
    public bool isInitialized;
    public UserPhotoItem photoItem_template = null!;
    public Transform parentTransform = null!;
    public List<UserPhotoItem> photoItemList = [];
    public Image headerProfile = null!;
    public InputField userNameInput = null!;

    public bool IsOpen => parent.activeSelf;

    public void Wire()
    {
        userNameInput.characterLimit = NameRule.MaxLength;
        userNameInput.onValueChanged.AddListener(text => userNameInput.SetTextWithoutNotify(NameRule.Filter(text)));
        userNameInput.onEndEdit.AddListener(_ => UserNameEdited());
    }

    public void InitializePhotoItems()
    {
        var pictures = AssetsManager.Instance?.profilePics ?? [];
        if (isInitialized || pictures.Count == 0) return;
        for (var i = 0; i < pictures.Count; i++)
        {
            var item = SceneObject.Instantiate(photoItem_template.gameObject, parentTransform).GetComponent<UserPhotoItem>()!;
            item.gameObject.name = $"Photo{i}";
            item.gameObject.SetActive(true);
            item.SetPhoto(this, i, pictures[i]);
            photoItemList.Add(item);
        }
        isInitialized = true;
        userNameInput.SetTextWithoutNotify(StatsData.UserName);
        headerProfile.sprite = UiArt.Avatar(StatsData.PhotoId);
    }

    public void Show()
    {
        if (!isInitialized)
        {
            InitializePhotoItems();
            return;
        }
        userNameInput.SetTextWithoutNotify(StatsData.UserName);
        Open();
    }

    public void Hide() => Close();

    public void UserNameEdited()
    {
        var name = NameRule.Filter(userNameInput.text);
        Global.DebugLog("Output string " + name, DebugConsole.DebugEnabled);
        if (!NameRule.IsAccepted(name))
        {
            LoadingManager.Instance?.SetToast(NameRule.TooShort, 1.5f, richText: true);
            userNameInput.SetTextWithoutNotify(StatsData.UserName);
            return;
        }
        StatsData.UserName = name;
        Update_Profile();
    }

    public void Update_Profile()
    {
        headerProfile.sprite = UiArt.Avatar(StatsData.PhotoId);
        ProfileManager.Instance?.SetProfileData();
        CtrHome.Instance?.SetProfileInfo();
    }
}
