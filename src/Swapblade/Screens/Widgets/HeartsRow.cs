using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// The row of five hearts the menu and the stage map show alike: made once from a template when the screen
/// starts, then coloured by the life count whenever it is recomputed.
/// </summary>
public static class HeartsRow
{
    public const int Count = 5;
    public const float FirstX = -114;
    public const float Step = 55;
    public static readonly Vector3 HeartScale = new(0.25f, 0.25f, 1);
    public static readonly Color Full = Color.FromBytes(255, 201, 201, 255);
    public static readonly Color Empty = Color.FromBytes(35, 35, 35, 110);

    /// <summary>Makes the five hearts under <paramref name="lives"/>, left to right, into <paramref name="hearts"/>.</summary>
    public static void InitLives(Node? lives, Node? heartTemplate, List<Node> hearts)
    {
        if (lives == null || heartTemplate == null) return;
        for (int i = 0; i < Count; i++)
        {
            var heart = Node.Instantiate(heartTemplate, lives);
            heart.SetActive(true);
            heart.LocalScale = HeartScale;
            heart.LocalPosition = new Vector3(FirstX + Step * i, 0, 0);
            hearts.Add(heart);
        }
    }

    /// <summary>Hearts below the life count are full; the rest, up to the cap, are empty.</summary>
    public static void DisplayHearts(List<Node> hearts)
    {
        int lives = PlayerData.lifes;
        int cap = PlayerData.Instance?.CapOfLife ?? PlayerData.DefaultCapOfLife;
        for (int i = 0; i < hearts.Count && i < cap; i++)
        {
            var image = hearts[i].GetComponent<Image>();
            if (image != null) image.Color = i < lives ? Full : Empty;
        }
    }
}
