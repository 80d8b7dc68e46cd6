using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>One avatar to choose in the editor; its mark shows while it is the one in use.</summary>
public sealed class UserPhotoItem : Behaviour
{
    public Popup_UserProfile parent = null!;
    public int id;
    public Image avatar = null!;
    public SceneObject selected = null!;

    public void SetPhoto(Popup_UserProfile owner, int photoId, Sprite picture)
    {
        parent = owner;
        id = photoId;
        avatar.sprite = picture;
        ShowMark();
        // A copy of the template still calls the template's handler; each item answers for itself.
        if (GetComponent<Button>() is { } button)
        {
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(Click_Action);
        }
    }

    protected override void Update() => ShowMark();

    void ShowMark()
    {
        var chosen = StatsData.PhotoId == id;
        if (selected.activeSelf != chosen) selected.SetActive(chosen);
    }

    public void Click_Action()
    {
        StatsData.PhotoId = id;
        parent.Update_Profile();
    }
}
