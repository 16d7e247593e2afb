using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Minimal stand-in for the unit look, so the spawners can set it up in their order; replaced by the
/// unit look, and this file goes when it arrives.
/// </summary>
public partial class DwarfOutfitter : Behaviour
{
    private int _drawingLayer;

    /// <summary>The drawing-layer number the look's sorting layers are named by. Replaced by the unit look.</summary>
    public void SetDrawingLayer(int layer) => _drawingLayer = layer;

    /// <summary>The drawing-layer number last set. Replaced by the unit look.</summary>
    public int GetDrawingLayer() => _drawingLayer;

    /// <summary>Builds the layered look from the record. Replaced by the unit look.</summary>
    public void CreateDwarfFromData(Dwarf dwarf) { }
}
