using Carrom.Game.Economy;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>The view of one reward card on the result popup.</summary>
public sealed class ResultRewardCard : Behaviour
{
    public Image icon = null!;
    public Label valueText = null!;
    public RewardItem? dataSet;

    /// <summary>Shows the card as paid <paramref name="times"/> times: a doubled reward reads twice its value.</summary>
    public void Set(RewardItem card, int times = 1)
    {
        dataSet = card;
        icon.sprite = RewardArt.IconFor(card.itemType);
        valueText.text = RewardText.Of(card.itemType, card.itemValue * times);
    }

    /// <summary>A handful of the card's icons rise off it and fade: the sign that more was just paid.</summary>
    public void FlyIcons()
    {
        const int count = 5;
        for (var k = 0; k < count; k++)
        {
            var copy = Instantiate(icon.gameObject, transform);
            var element = (RectTransform)copy.transform;
            var image = copy.GetComponent<Image>()!;
            var start = element.anchoredPosition + new System.Numerics.Vector2((k - count / 2) * 18f, 0f);
            element.anchoredPosition = start;
            var delay = k * 0.06f;
            element.MoveAnchoredY(start.Y + 260f, 0.6f).SetDelay(delay).SetEase(Carrom.Platform.Tweening.Ease.OutCubic);
            image.FadeTo(0f, 0.6f).SetDelay(delay).OnComplete(() => Destroy(copy));
        }
    }
}
