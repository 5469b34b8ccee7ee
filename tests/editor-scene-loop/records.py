"""Prints the store's records that the loop between the editor and the scene touches, read while the app runs.

A character record is shown as the items it wears; the other keys as their values.
"""
import re
import sqlite3
import sys

WATCHED = ["personajes", "numero_PersonajesC", "personajesString_escena", "personajesVector3_escena",
           "_en_escena_al_salir", "_borrador_editor"]


def worn(xml):
    """The name and the items of a character record, the blank item left out."""
    name = re.search(r"<Name>(.*?)</Name>", xml)
    items = [i for i in re.findall(r"<Elemento>\s*<Nombre>(.*?)</Nombre>", xml) if i != "mascara"]
    return f"name={name.group(1) if name else '-'} wears " + " ".join(items)


def value(kind, number, text):
    if kind == 0:
        return str(number)
    if text is None:
        return "-"
    if "<Personaje" in text:
        return worn(text)
    inner = re.sub(r"<\?xml[^>]*\?>|<[^>]+>", " ", text)
    return " ".join(inner.split())[:160]


store = sqlite3.connect(f"file:{sys.argv[1]}/tavorine.db?mode=ro", uri=True)
rows = {key: (kind, number, text) for key, kind, number, text in
        store.execute("SELECT key, kind, int_value, text_value FROM entries")}
for key in WATCHED:
    print(f"{key}: {value(*rows[key]) if key in rows else '(absent)'}")
# The characters: the names on the saved list, and any record left under a name that is no longer on it.
names = re.findall(r"<string>(.*?)</string>", rows.get("personajes", (1, None, ""))[2] or "")
for key in sorted(set(names) | {k for k, (_, _, text) in rows.items() if text and "<Personaje" in text} - set(WATCHED)):
    print(f"character \"{key}\": {value(*rows[key]) if key in rows else '(no record)'}")
