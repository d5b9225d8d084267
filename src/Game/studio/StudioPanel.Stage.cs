using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

// The stage: placing the listed characters, the selection and its tools, the pickers' choices, the stage kept in
// "StudioSave" files and brought back, a loaded slot's characters placed with their layout, the screenshot, frame
// and import buttons, and the end of the full-screen slot preview.
public partial class StudioPanel
{
    /// <summary>The stage files' folder, under the data folder.</summary>
    public const string StageFolder = ConstClass.StudioFolderName;

    /// <summary>The frame overlay's place among the panel's children: over the stage, under the controls.</summary>
    public const int FrameSiblingIndex = 4;

    /// <summary>The size of a slot card's picture, which a previewed scene goes back to.</summary>
    public const float CardSceneScale = 0.21f;

    /// <summary>The characters on the stage that are still there, in role-list order.</summary>
    private IEnumerable<StudioMoveRoleItem> LiveStageRoles => stageRoles.OrderBy(p => p.Key).Select(p => p.Value).Where(c => !c.IsGone);

    // ---- placing and selecting ----

    /// <summary>A tap on role entry <paramref name="i"/>: its character goes on the stage (once) and the selection moves to it, or off it when it had it.</summary>
    public void OnRoleItemClick(int i)
    {
        if (i < 0 || i >= roleItems.Count) return;
        selectedRoleIndex = i;
        selectedRoleItem = roleItems[i];
        PlaceRoleOnStage(i, _roleContent);
        roleItems[i].SetToggleByIndex(i);
        RefreshSelection(i);
    }

    /// <summary>Puts the character of entry <paramref name="i"/> on the stage under <paramref name="parent"/> unless it stands there already.</summary>
    public void PlaceRoleOnStage(int i, Node? parent)
    {
        PruneStage();
        if (i < 0 || i >= roleItems.Count || parent == null) return;
        var entry = roleItems[i];
        if (entry.InstantiateOrNot) return;
        if (entry.GetLocalRoleData() is not { } record)
        {
            Log.Warning($"panel {PanelName}: character {entry.Record?.SaveID} wears nothing; it is not put on the stage");
            return;
        }
        if (CreateStageRole(record, parent) is not { } character) return;
        // The record keeps the instance id the character was built with, so a re-dress finds this character and no other.
        entry.KeepOnlyID(record.OnlyID);
        stageRoles[i] = character;
        entry.InstantiateOrNot = true;
        entry.BindMoveRoleItem(character);
    }

    /// <summary>A new stage character built from <paramref name="record"/> under <paramref name="parent"/>, standing where new characters stand.</summary>
    public StudioMoveRoleItem? CreateStageRole(LocalRoleData record, Node parent)
    {
        if (LoaderManager.loader.LoadPrefab(MoveRoleTemplatePath) is not { } template)
        {
            Log.WarningOnce("studio.moverole", $"panel {PanelName}: '{MoveRoleTemplatePath}' is missing; no character can go on the stage");
            return null;
        }
        var node = Node.Instantiate(template, parent, false);
        var character = node.GetOrAddComponent<StudioMoveRoleItem>();
        var modelParent = node.Find(StudioMoveRoleItem.ModelPath) ?? node;
        var model = LocalDataManager.CreateRoleInstance(record, modelParent);
        character.BindSkeletonItem(model);
        character.SetAnchorPosition(StudioStaticTool.GetRoleInitAnchorPos());
        OnPreviewModeChangedEvent += character.OnPreviewModeChangedHandler;
        OnPreviewModeChangedEvent?.Invoke(isEditMode);
        stageSkeletons.Add(model);
        return character;
    }

    /// <summary>Selects entry <paramref name="i"/> alone, or nothing when it was selected; the tools show for a selection.</summary>
    public void RefreshSelection(int i)
    {
        if (roleItems.Count == 0 || i < 0 || i >= roleItems.Count) return;
        var tapped = roleItems[i];
        if (tapped.IsSelected)
        {
            foreach (var entry in roleItems)
            {
                if (entry.GetSelectedBG() is { } ring) ring.Enabled = false;
                entry.IsSelected = false;
            }
            foreach (var character in LiveStageRoles) character.IsCanMoveSelf = false;
        }
        else
        {
            for (var k = 0; k < roleItems.Count; k++)
            {
                var entry = roleItems[k];
                var selected = k == i;
                if (entry.GetSelectedBG() is { } ring) ring.Enabled = selected;
                entry.IsSelected = selected;
                if (entry.GetMoveRoleItem() is { } character) character.IsCanMoveSelf = selected;
            }
        }
        if (_pickerGroup is not { Alpha: >= 1 }) Helper.SetActive(_editGroup, tapped.IsSelected);
    }

    // ---- the selected character's tools ----

    /// <summary>Mirrors the selected character, or turns it back.</summary>
    public void FlipSelectedRole()
    {
        if (SelectedRole is not { RotateTrans: { } inner } character) return;
        var x = MathF.Abs(inner.LocalScale.X);
        character.IsReverseRight = !character.IsReverseRight;
        inner.LocalScale = character.IsReverseRight ? new Vector3(x, x, x) : new Vector3(-x, x, x);
    }

    /// <summary>Makes the selected character a step bigger or smaller, within its limits; a mirrored root keeps its mirror.</summary>
    public void ScaleSelectedRole(bool grow)
    {
        if (SelectedRole is not { RectTrans: { } root }) return;
        var s = root.LocalScale.X;
        if (s > 0)
        {
            var next = Math.Clamp(Step(s, grow ? ScaleStep : -ScaleStep), minScale, maxScale);
            root.LocalScale = new Vector3(next, next, next);
        }
        else
        {
            var next = Math.Clamp(Step(s, grow ? -ScaleStep : ScaleStep), minMirroredScale, maxMirroredScale);
            root.LocalScale = new Vector3(next, -next, -next);
        }
    }

    // Steps of a tenth stay tenths: float sums would drift off them.
    private static float Step(float value, float step) => MathF.Round(value + step, 3);

    /// <summary>Turns the selected character by <paramref name="step"/> degrees (positive to the left); a full turn is none.</summary>
    public void RotateSelectedRole(float step)
    {
        if (SelectedRole is not { RotateTrans: { } inner }) return;
        var z = inner.LocalRotation + step;
        if (MathF.Abs(z) == 360f) z = 0;
        inner.LocalRotation = z;
    }

    /// <summary>
    /// Takes the selected character off the stage. Outside a slot being edited its stage file goes too, so it is not
    /// back the next time; inside one the file stays for the stage the player left.
    /// </summary>
    public void DeleteSelectedRole()
    {
        if (roleItems.Count > 0 && selectedRoleIndex >= 0 && selectedRoleIndex < roleItems.Count)
        {
            var entry = roleItems[selectedRoleIndex];
            var character = entry.GetMoveRoleItem();
            entry.DestroySelfObj();
            entry.InstantiateOrNot = false;
            if (character != null) OnPreviewModeChangedEvent -= character.OnPreviewModeChangedHandler;
            stageRoles.Remove(selectedRoleIndex);
            selectedRoleIndex = -1;
            PruneStage();
            if (!StudioStaticTool.IsSlideEdit && entry.Record is { } record)
                LocalDataManager.DeleteFile(StageFile(record.SaveID));
            if (entry.GetSelectedBG() is { } ring) ring.Enabled = false;
            if (entry.GetUIToggle() is { } toggle) toggle.IsOn = false;
            // Not selected any more: the next tap puts it back selected.
            entry.IsSelected = false;
        }
        HideEditGroup();
    }

    /// <summary>Keeps the stage, then asks whether the selected character goes to the character editor.</summary>
    public void AskEditSelectedRole()
    {
        if (selectedRoleItem == null || onEditAnswer == null) return;
        SaveStageRoles();
        PanelController.Instance.Open<AskPanel>(onEditAnswer, Tools.GetLanguage(EditQuestionId));
    }

    private void OnEditAnswer(bool yes)
    {
        var panels = PanelController.Instance;
        var ask = PanelController.NameOf(typeof(AskPanel));
        if (!yes || selectedRoleItem is not { } entry)
        {
            panels.Close(ask);
            return;
        }
        if (StudioStaticTool.IsSlideEdit)
        {
            var edited = entry.GetLocalRoleData();
            StudioStaticTool.OriginSweetHeart = SceneOfEditedSlot();
            panels.Open<DressPanelNew>(PanelOpenType.SlideEdit, edited!);
            StudioStaticTool.IsSlideEdit = false;
        }
        else if (entry.Record is { } record)
        {
            panels.Open<DressPanelNew>(PanelOpenType.Edit, record);
        }
        Close();
        panels.Close(ask);
    }

    /// <summary>
    /// The slot being edited as the stage shows it, for the character editor: the slot's background and room items
    /// (from its card, else from its file, else as the stage has them) and every character on the stage.
    /// </summary>
    public ZozovOravuVidu SceneOfEditedSlot()
    {
        var slot = StudioStaticTool.CurEidtGridIndex;
        Node? content = null;
        ZozovOravuVidu? card = null;
        FindSlotCard(slot, ref content, ref card);
        card ??= QV.LocalDataManager.ReadData<ZozovOravuVidu>(SlotFile(slot));
        var scene = new ZozovOravuVidu
        {
            SaveID = slot,
            BGID = card?.BGID ?? Math.Max(StudioStaticTool.BGID, 0),
            RoomDatas = card?.RoomDatas?.Where(r => r != null).ToList() ?? StudioStaticTool.StudioRoomItems?.ToList() ?? new(),
        };
        scene.RoleDatas = StageRoleRecords();
        return scene;
    }

    /// <summary>Every character on the stage as a scene's character record, in role-list order.</summary>
    public List<LocalRoleData> StageRoleRecords()
    {
        var records = new List<LocalRoleData>();
        foreach (var entry in roleItems)
        {
            if (!entry.InstantiateOrNot || entry.GetMoveRoleItem() is not { } character || entry.GetLocalRoleData() is not { } record) continue;
            records.Add(SceneRecord(character, record));
        }
        return records;
    }

    /// <summary>
    /// A stage character as a scene's character record: the saved character's number, colours and instance id, and
    /// its place, size, turn, mirror, pose, face, worn parts and drawing order on the stage.
    /// </summary>
    public static LocalRoleData SceneRecord(StudioMoveRoleItem character, LocalRoleData record)
    {
        var root = character.RectTrans ?? character.Node;
        var inner = character.RotateTrans;
        var model = character.GetSkeletonItem();
        var worn = model?.SaveData.Keys.ToList() ?? record.RoleDataIDList.ToList();
        var at = root.LocalPosition;
        return new LocalRoleData
        {
            SaveID = record.SaveID,
            OnlyID = record.OnlyID,
            posX = at.X,
            posY = at.Y,
            posZ = at.Z,
            RoleScaleX = root.LocalScale.X,
            RoleScaleY = root.LocalScale.Y,
            RoleScaleZ = root.LocalScale.Z,
            scale = root.LocalScale.X,
            RoleRotationZ = inner?.LocalRotation ?? 0,
            RoleReverseX = inner?.LocalScale.X ?? 1,
            PoseName = character.PoseName,
            FaceName = character.FaceName,
            HairColor = model?.HairColorID ?? record.HairColor,
            BodyColor = model?.BodyColorID ?? record.BodyColor,
            DressIDList = worn.ToList(),
            RoleDataIDList = worn.ToList(),
            RoleSiblingIndex = root.GetSiblingIndex(),
        };
    }

    // ---- the pickers ----

    /// <summary>Opens the action, pose or face picker in place of the character's tools.</summary>
    public void OpenPicker(StuioGridEnum kind)
    {
        lastGridIndex = curGridIndex = 0;
        DisposePicker();
        CreatePicker(kind);
        Helper.SetActive(_editGroup, false);
    }

    /// <summary>The picker's callback when it builds: the picker group shows.</summary>
    public void ShowPickerGroup() => Helper.SetActive(_pickerGroup, true);

    /// <summary>Closes the picker; the character's tools show again and the picker panel is back in its place.</summary>
    public void ClosePicker()
    {
        lastGridIndex = curGridIndex = 0;
        DisposePicker();
        Helper.SetActive(_pickerGroup, false);
        Helper.SetActive(_editGroup, true);
        StudioStaticTool.ResetGridItemScrollViewPos();
        StudioStaticTool.ResetCloseGridItemScrollViewBtnPos();
    }

    /// <summary>Sets the name the picker chose on the selected character: an action clears its pose, a pose its action.</summary>
    public void SetCurMoveRoleAPF(StuioGridEnum kind)
    {
        if (SelectedRole is not { } character) return;
        var chosen = GridDataManager.Instance;
        switch (kind)
        {
            case StuioGridEnum.ACTION:
                character.ActionName = chosen.CurActionName;
                character.PoseName = "";
                break;
            case StuioGridEnum.POSE:
                character.PoseName = chosen.CurPoseName;
                character.ActionName = "";
                break;
            case StuioGridEnum.FACE:
                character.FaceName = chosen.CurFaceName;
                break;
        }
    }

    /// <summary>Plays what the picker chose on the selected character.</summary>
    public void PlayCurSelectSkeletonAnimation(StuioGridEnum kind)
    {
        if (SelectedRole is not { } character) return;
        switch (kind)
        {
            case StuioGridEnum.ACTION: character.PlayActionAnimationLoop(); break;
            case StuioGridEnum.POSE: character.PlayPoseAnimation(); break;
            case StuioGridEnum.FACE: character.PlayFaceAnimation(); break;
        }
    }

    /// <summary>The picker's selection frame moves to cell <paramref name="i"/>: the previous cell loses its frame.</summary>
    public void RefreshGridSelectBG(int i)
    {
        lastGridIndex = curGridIndex;
        curGridIndex = i;
        if (lastGridIndex >= 0 && lastGridIndex != curGridIndex) ClearPickerCellSelect(lastGridIndex);
    }

    /// <summary>Draws the characters lower on the stage in front of those higher up.</summary>
    public void RefreshSceneMoveRoleLayer()
    {
        var order = LiveStageRoles.Where(c => c.RectTrans != null).OrderByDescending(c => c.RectTrans!.AnchoredPosition.Y).ToList();
        for (var k = 0; k < order.Count; k++) order[k].RectTrans!.SetSiblingIndex(k);
    }

    // ---- the slot strip ----

    /// <summary>The selected character stops following the pointer (while the slot strip is open).</summary>
    public void StopSelectedRoleMoving()
    {
        if (SelectedRole is { } character) character.IsCanMoveSelf = false;
    }

    /// <summary>The selected character follows the pointer again.</summary>
    public void LetSelectedRoleMove()
    {
        if (SelectedRole is { } character) character.IsCanMoveSelf = true;
    }

    /// <summary>Hides the selected character's tools.</summary>
    public void HideEditGroup()
    {
        if (_editGroup is { Alpha: > 0 }) Helper.SetActive(_editGroup, false);
    }

    /// <summary>Seconds each slot shows when the strip plays.</summary>
    public float PlayIntervalSeconds => playInterval;

    // ---- the stage kept between visits ----

    /// <summary>The stage file of saved character <paramref name="saveId"/>, relative to the data folder.</summary>
    public static string StageFile(int saveId) =>
        QV.LocalDataManager.StudioSavePrefix + saveId.ToString(CultureInfo.InvariantCulture) + QV.LocalDataManager.FileSuffix;

    /// <summary>The file of scene slot <paramref name="slot"/>, relative to the data folder.</summary>
    public static string SlotFile(int slot) =>
        QV.LocalDataManager.StudioSlidePrefix + slot.ToString(CultureInfo.InvariantCulture) + QV.LocalDataManager.FileSuffix;

    /// <summary>
    /// Writes one stage file per character on the stage: where it stands, its size, turn, mirror, drawing order and
    /// its action, pose and face. Not while a slot is being edited: the stage then shows the slot, not the player's own.
    /// </summary>
    public void SaveStageRoles()
    {
        if (StudioStaticTool.IsSlideEdit || roleItems.Count == 0) return;
        PruneStage();
        foreach (var entry in roleItems)
        {
            if (!entry.InstantiateOrNot || entry.GetMoveRoleItem() is not { } character || entry.Record is not { } record) continue;
            var root = character.RectTrans ?? character.Node;
            var inner = character.RotateTrans;
            var at = character.AnchoredPosition3D;
            var file = new StudioSaveData
            {
                SaveID = record.SaveID,
                IsInstantiateRole = true,
                IsReverseRight = character.IsReverseRight,
                IsSelected = entry.IsSelected,
                RolePosX = at.X,
                RolePosY = at.Y,
                RolePosZ = at.Z,
                RoleScaleX = root.LocalScale.X,
                RoleScaleY = root.LocalScale.Y,
                RoleScaleZ = root.LocalScale.Z,
                RoleRotationZ = inner?.LocalRotation ?? 0,
                RoleReverseX = inner?.LocalScale.X ?? 1,
                ActionName = character.ActionName,
                PoseName = character.PoseName,
                FaceName = character.FaceName,
                HairColor = null,
                BodyColor = null,
                DressIDList = null,
                RoleSiblingIndex = root.GetSiblingIndex(),
            };
            QV.LocalDataManager.SaveData(file, QV.LocalDataManager.StudioSavePrefix);
        }
    }

    /// <summary>
    /// Brings the stage back from its files: every listed character that has one stands where it stood, as it stood,
    /// in the drawing order it had, with nothing selected. Files that cannot be read, or of characters no longer
    /// listed, are skipped and left as they are.
    /// </summary>
    public void LoadStageRoles()
    {
        var restored = new List<(StudioMoveRoleItem Character, int Order)>();
        foreach (var name in StageFileNames())
        {
            if (QV.LocalDataManager.ReadData<StudioSaveData>(StageFolder + "/" + name) is not { } record) continue;
            if (FindRoleItemBySaveID(record.SaveID) is not { } entry) continue;
            ApplyStageSave(entry, record);
            if (record.IsInstantiateRole && entry.GetMoveRoleItem() is { } character) restored.Add((character, record.RoleSiblingIndex));
        }
        Reorder(restored);
        HideEditGroup();
    }

    /// <summary>The names of the stage files, in name order; the folder is made when missing.</summary>
    private static List<string> StageFileNames()
    {
        try
        {
            var folder = GamePaths.Current.Resolve(StageFolder);
            Directory.CreateDirectory(folder);
            return Directory.GetFiles(folder, "*" + QV.LocalDataManager.FileSuffix).Select(Path.GetFileName).OfType<string>()
                .Order(StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or GamePathException or InvalidOperationException)
        {
            Log.Warning($"the stage files cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>The entry of saved character <paramref name="saveId"/>; none when it is not listed.</summary>
    public StudioRoleItem? FindRoleItemBySaveID(int saveId) =>
        roleItems.FirstOrDefault(e => e.GetLocalRoleData() is { } record && record.SaveID == saveId);

    /// <summary>Puts one character back on the stage as its stage file says.</summary>
    public void ApplyStageSave(StudioRoleItem? entry, StudioSaveData? record)
    {
        if (entry == null || record == null) return;
        if (record.IsInstantiateRole)
        {
            // Placed first: an entry already marked as placed would not be placed at all.
            PlaceRoleOnStage(entry.Index, _roleContent);
            if (entry.GetMoveRoleItem() is { } character)
            {
                var root = character.RectTrans ?? character.Node;
                character.IsReverseRight = record.IsReverseRight;
                character.ActionName = record.ActionName;
                character.PoseName = record.PoseName;
                character.FaceName = record.FaceName;
                character.AnchoredPosition3D = new Vector3(record.RolePosX, record.RolePosY, record.RolePosZ);
                root.LocalScale = new Vector3(Size(record.RoleScaleX), Size(record.RoleScaleY), Size(record.RoleScaleZ));
                if (character.RotateTrans is { } inner)
                {
                    inner.LocalScale = new Vector3(Mirror(record.RoleReverseX, record.IsReverseRight), 1, 1);
                    inner.LocalRotation = record.RoleRotationZ;
                }
                root.SetSiblingIndex(Math.Max(record.RoleSiblingIndex, 0));
                entry.IsSelected = false;
                character.PlayActionAnimationLoop();
                character.PlayPoseAnimation();
                character.PlayFaceAnimation();
                character.IsCanMoveSelf = false;
            }
        }
        else
        {
            entry.InstantiateOrNot = false;
        }
        if (entry.GetUIToggle() is { } toggle) toggle.IsOn = record.IsInstantiateRole && entry.InstantiateOrNot;
    }

    /// <summary>
    /// Places a loaded slot's characters: each entry (built from the same records just before) is tapped, and its
    /// character takes the record's place, size, turn, mirror, pose and face, then the drawing order the records give.
    /// A preset's signed size goes on the character's root as a size, its sign on the mirror.
    /// </summary>
    public void SimulateClickRoleItems(List<LocalRoleData>? records)
    {
        var list = records?.Where(r => r != null).ToList() ?? [];
        var placed = new List<(StudioMoveRoleItem Character, int Order)>();
        for (var k = 0; k < roleItems.Count && k < list.Count; k++)
        {
            var entry = roleItems[k];
            var r = list[k];
            OnRoleItemClick(entry.Index);
            if (entry.GetMoveRoleItem() is not { } character) continue;
            var root = character.RectTrans ?? character.Node;
            var inner = character.RotateTrans;
            root.LocalPosition = new Vector3(r.posX, r.posY, r.posZ);
            if (r.isScheme)
            {
                StudioStaticTool.ApplyPresetSize(character, r.scale);
                character.FaceName = r.FaceName;
                character.PoseName = StudioStaticTool.PresetPoseName(r.PoseName);
            }
            else
            {
                root.LocalScale = new Vector3(Size(r.RoleScaleX), Size(r.RoleScaleY), Size(r.RoleScaleZ));
                if (inner != null)
                {
                    inner.LocalRotation = r.RoleRotationZ;
                    inner.LocalScale = new Vector3(Mirror(r.RoleReverseX, true), 1, 1);
                }
                character.IsReverseRight = Mirror(r.RoleReverseX, true) > 0;
                character.PoseName = r.PoseName;
                character.FaceName = r.FaceName;
            }
            if (character.GetSkeletonItem() is { } model)
            {
                if (!string.IsNullOrEmpty(character.PoseName)) SkeletonManager.Instance.PlayAnimationOnce(model, character.PoseName);
                if (!string.IsNullOrEmpty(r.FaceName)) model.WearOn(r.FaceName);
            }
            placed.Add((character, r.RoleSiblingIndex));
        }
        Reorder(placed);
    }

    // A size the record does not give (0) is the plain size.
    private static float Size(float value) => value == 0 ? 1 : value;

    // The mirror's x scale; a record without one faces as its flag says.
    private static float Mirror(float value, bool facesRight) => value != 0 ? value : facesRight ? 1 : -1;

    // The characters drawn in the order their records give, ties in the order they were placed.
    private static void Reorder(List<(StudioMoveRoleItem Character, int Order)> characters)
    {
        var live = characters.Where(c => !c.Character.IsGone && c.Character.RectTrans != null).ToList();
        if (live.Count == 0) return;
        var slots = live.Select(c => c.Character.RectTrans!.GetSiblingIndex()).Order().ToList();
        var ordered = live.OrderBy(c => c.Order).ToList();
        for (var k = 0; k < ordered.Count; k++) ordered[k].Character.RectTrans!.SetSiblingIndex(slots[k]);
    }

    /// <summary>Forgets the stage characters that are gone (or going), everywhere the panel keeps them.</summary>
    private void PruneStage()
    {
        foreach (var (index, character) in stageRoles.ToList())
        {
            if (!character.IsGone) continue;
            OnPreviewModeChangedEvent -= character.OnPreviewModeChangedHandler;
            stageRoles.Remove(index);
        }
        foreach (var entry in roleItems)
            if (entry.InstantiateOrNot && entry.GetMoveRoleItem() == null) entry.InstantiateOrNot = false;
        stageSkeletons.RemoveAll(model => model.RoleObject is not { IsDestroyQueued: false });
    }

    // ---- screenshot, frame and photo import ----

    private PhotoScreenshotTool NewScreenshotTool() =>
        new(panelTransform!, FrameSiblingIndex, (Behaviour?)GameLanuch._instance ?? this, HideUIForCapture, ShowUIAfterCapture, null);

    /// <summary>The Screenshot button: a picture of the stage in the chosen frame (the whole screen at first) goes to the pictures folder.</summary>
    public void OnScreenshotClick()
    {
        if (panelTransform == null) return;
        if (screenshotTool == null)
        {
            screenshotTool = NewScreenshotTool();
            screenshotTool.SetRectType(PatternRect.RECT_FULL);
        }
        MarkButtonClick(MarkButtonType.Screenshot);
        screenshotTool.onScreenshotSpriteCompletedCallBack = null;
        screenshotTool.Screenshot(true);
    }

    /// <summary>The Resize button: the next frame shape.</summary>
    public void OnResizeClick()
    {
        if (panelTransform == null) return;
        screenshotTool ??= NewScreenshotTool();
        MarkButtonClick(MarkButtonType.SIZE);
        screenshotTool.AutoSetRectType();
    }

    private void HideUIForCapture()
    {
        PanelController.Instance.Close(PanelController.NameOf(typeof(ToastTip)));
        Helper.SetActive(_preview, false);
        _closeButton?.SetActive(false);
    }

    private void ShowUIAfterCapture()
    {
        Helper.SetActive(_preview, true);
        _closeButton?.SetActive(true);
    }

    private void OnImportClick()
    {
        MarkButtonClick(MarkButtonType.PHOTO_ADD);
        ImportPhoto();
    }

    /// <summary>The import tool's success callback: the edit controls give way to the import tools.</summary>
    public void ShowImportTools()
    {
        Helper.SetActive(_preview, false);
        Helper.SetActive(_importer, true);
    }

    /// <summary>The import tool's shutdown callback: the edit controls come back.</summary>
    public void HideImportTools()
    {
        Helper.SetActive(_preview, true);
        Helper.SetActive(_importer, false);
    }

    private void OnImporterDelete()
    {
        DeleteImportedPhoto();
        Helper.SetActive(_preview, true);
        Helper.SetActive(_importer, false);
    }

    // ---- the full-screen slot preview ----

    /// <summary>Ends the full-screen slot preview: the scene goes back into its card.</summary>
    public void CloseFakePreview()
    {
        var slot = StudioStaticTool.SourCGItemIndex;
        Node? content = null;
        ZozovOravuVidu? scene = null;
        FindSlotCard(slot, ref content, ref scene);
        if (StudioStaticTool.FakeItemsParent is { IsDestroyed: false } items && content is { IsDestroyed: false })
        {
            items.SetParent(content, false);
            items.LocalPosition = Vector3.Zero;
            items.LocalScale = new Vector3(CardSceneScale, CardSceneScale, CardSceneScale);
        }
        if (StudioStaticTool.FakePreviewImage is { } image) image.Enabled = false;
        if (StudioStaticTool.FakePreviewParent?.GetComponent<CanvasGroup>() is { } group) Helper.SetActive(group, false);
        StudioStaticTool.IsFakePreview = false;
    }
}
