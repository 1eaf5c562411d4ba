/*
 * Fixes the board's size, the gain per level and the tile kinds that the board and combat code
 * share. CellPosition centres the grid on the frame's origin with y growing upwards, so cell (0,
 * 0) lies at (-339.5, 339.5). Its 3.5 is half of 8 less a half, and has to follow any change of
 * the board size.
 */
namespace Swapblade.Board;

/// <summary>The board's and the hero's fixed numbers, and the skills' built-in texts.</summary>
public static class Data
{
    /// <summary>
    /// MatchFinder walks rows and columns with the same loop bounds, so width and height must stay
    /// equal.
    /// </summary>
    public const int TILE_WIDTH = 8;
    public const int TILE_HEIGHT = 8;
    public const float CELL_SCALE = 1;
    public const float CELL_WIDTH = 97;
    public const float CELL_HEIGHT = 97;
    public const int HEALTH_PER_LEVEL = 10;
    public const int DURATION_PER_LEVEL = 1;
    public const int ATTACK_PER_LEVEL = 1;
    public const int DEFENSE_PER_LEVEL = 1;
    public const int SPEED_PER_LEVEL = 1;

    public const string SKILL_FIRE_1_NAME = "QUẢ CẦU LỬA";
    public const string SKILL_FIRE_2_NAME = "MƯA THIÊN THẠCH";
    public const string SKILL_FIRE_3_NAME = "LỬA ĐỊA NGỤC";
    public const string SKILL_LIGHTNING_1_NAME = "CHUỖI SÉT";
    public const string SKILL_LIGHTNING_2_NAME = "KHIÊN SÉT";
    public const string SKILL_LIGHTNING_3_NAME = "BÃO SẤM SÉT";
    public const string SKILL_FREEZE_1_NAME = "MŨI TÊN BĂNG";
    public const string SKILL_FREEZE_2_NAME = "CAM LỘ THỦY";
    public const string SKILL_FREEZE_3_NAME = "BÃO TUYẾT";
    public const string SKILL_FIRE_1_DES = "Gây sát thương kẻ địch, phá hủy tức thì 1 vùng diện tích 3x3 ô trên bàn chơi.";
    public const string SKILL_FIRE_2_DES = "Gây sát thương kẻ địch, phá hủy tức thì 3 đến 5 vùng diện tích 2x2 ô trên bàn chơi.";
    public const string SKILL_FIRE_3_DES = "Gây sát thương lớn cho kẻ địch, phá hủy tức thì 1 vùng diện tích 5x5 ô trên bàn chơi.";

    /// <summary>The kinds a cell can hold.</summary>
    public enum TileTypes
    {
        /// <summary>
        /// Must stay 0: MatchFinder never writes the border of its grid and relies on the array's
        /// default value reading as Empty.
        /// </summary>
        Empty = 0,
        Sword = 1,
        Mana = 2,
        Exp = 3,
        Health = 4,
        Coin = 5,
        Food = 6,
        Length = 7,
    }

    /// <summary>Board-frame position of the centre of cell (x, y); row 0 is at the top.</summary>
    public static System.Numerics.Vector3 CellPosition(int x, int y, float z = 0) =>
        new((x - 3.5f) * CELL_WIDTH, (3.5f - y) * CELL_HEIGHT, z);
}
