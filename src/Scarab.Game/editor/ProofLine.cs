using Host;

namespace MapEditor;

/// <summary>
/// The line that says whether the selected map was won: "won in 23.4 s, 12 of 14 diamonds", marked
/// stale once the grid differs from the map that was won. It is worked out again only when the grid
/// or the proof changes.
/// </summary>
public class ProofLine : Component
{
    public TextLabel label;
    public EditorController editor;
    int shownVersion = -1;
    MapProof shownProof;

    /// <summary>The selected map's proof holds for the grid as it is now.</summary>
    public bool proofHolds { get; private set; }

    public override void Update()
    {
        var grid = editor.editorGenerateMap;
        var proof = editor.savePanelController?.proof;
        if (grid.version == shownVersion && ReferenceEquals(proof, shownProof)) return;
        shownVersion = grid.version;
        shownProof = proof;
        proofHolds = proof != null && proof.proves(grid.getCurrentMapString());
        label.text = proof == null ? Texts.get("editor.proofNone")
            : proofHolds ? proof.shownText
            : Texts.get("editor.proofStale", proof.shownText);
        label.color = proofHolds ? EditorLook.gold : Color.white;
    }
}
