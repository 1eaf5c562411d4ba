using Swapblade.Engine.Core;

namespace Swapblade.Battle;

/// <summary>The templates the battle copies for its effects: collection stars by kind − 1, the flying sword, and the skills' missiles.</summary>
public sealed record BattleEffectTemplates(Node?[] Stars, Node Sword, Node FireBall, Node IceArrow, Node Lightning);
